namespace FKW.Common.UI;

/// <summary>The team's name.</summary>
public sealed class UI_TeamNameText : BinderText<DAT_TeamName, string>
{
    protected override string Content => string.IsNullOrEmpty(Value) ? ReviewText.Blank : Value;

    protected override void OnAttached() => Node.Literal();
}

/// <summary>How many members the team has.</summary>
public sealed class UI_TeamCount : BinderText<DAT_TeamMembers, Dictionary<string, bool>>
{
    protected override string? Content => HasFetched
        ? $"{(Value is { } members ? ReviewText.Number(members.Count) : "?")}/{ReviewText.Number(DAT_TeamMembers.TeamSize)}"
        : null;
}

/// <summary>How many POIs the team has found.</summary>
public sealed class UI_PoiCountText : BinderText<DAT_PoisFound, int>
{
    protected override string? Content => !HasFetched ? null : AppRoot.Session.SelectedGame is null ? "?" : ReviewText.Number(Value);
}

/// <summary>The team's coins.</summary>
public sealed class UI_CoinsCollected : BinderText<DAT_Results, VO_Results>
{
    protected override string? Content => HasFetched ? ReviewText.Number(Math.Max(Value?.tokens_found ?? 0, 0)) : null;
}

/// <summary>How many quests the team has won.</summary>
public sealed class UI_QuestsComplete : BinderText<DAT_Results, VO_Results>
{
    protected override string Content => ReviewText.Number(Math.Max(Value?.quests_won ?? 0, 0));
}

/// <summary>The team's total time. Bonuses can outweigh a fast game, which then counts as one second, as on the leaderboard.</summary>
public sealed class UI_TeamTimeText : BinderText<DAT_TotalTime, float>
{
    protected override string? Content => HasFetched ? ReviewText.Duration(Value < 0 ? 1 : Value) : null;
}

/// <summary>The sum of the team's penalties and bonuses.</summary>
public sealed class UI_TimeModsText : BinderText<DAT_TimeMods, float>
{
    protected override string? Content => HasFetched ? ReviewText.Duration(Value * 60d) : null;
}
