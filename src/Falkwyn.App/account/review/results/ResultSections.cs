namespace FKW.Common.UI;

/// <summary>Collapses the coins of a game that keeps none.</summary>
public sealed class UI_CoinsReviewWidget(CollapsableLayout _colLayout) : BinderWidget<DAT_Results, VO_Results>
{
    protected override void Draw() => _colLayout.SetCollapsableDiv(Value is { tokens_found: >= 0 });
}

/// <summary>Collapses the quests of a game that has none.</summary>
public sealed class UI_QuestReviewWidget(CollapsableLayout _colLayout) : BinderWidget<DAT_Results, VO_Results>
{
    protected override void Draw() => _colLayout.SetCollapsableDiv(Value is { quests_won: >= 0 });
}
