namespace FKW.Quest.UI;

/// <summary>A block shown only once a challenge has its result, or only until then: before it, nobody has won or lost.</summary>
public sealed class Q_MG_Decided(bool _whenDecided) : Component, I_data_bound<PlayedChallenge>
{
    public void SetData(PlayedChallenge value) => Node.Require<CollapsableLayout>().SetCollapsableDiv(value.HasResult == _whenDecided);
}

/// <summary>The player's points in a challenge.</summary>
public sealed class Q_MG_PersonalScore : Component, I_data_bound<PlayedChallenge>
{
    public void SetData(PlayedChallenge value) => Node.Require<Label>().Text = $"{value.Points} Points";
}

/// <summary>How much of the team won a challenge.</summary>
public sealed class Q_MG_TeamPercent : Component, I_data_bound<PlayedChallenge>
{
    public void SetData(PlayedChallenge value) => Node.Require<Label>().Text = $"{Math.Clamp((int)(value.Completion * 100), 0, 100)}%";
}

/// <summary>Whether the player, or the team, won a challenge.</summary>
public sealed class Q_MG_WinLooseTxt(bool _showCurrentUser) : Component, I_data_bound<PlayedChallenge>
{
    public void SetData(PlayedChallenge value) =>
        Node.Require<Label>().Text = (_showCurrentUser ? value.PlayerWon : value.TeamWon) ? "Win" : "Lose";
}

/// <summary>The sign of the player's result.</summary>
public sealed class FKW_PlayerWinLooseIcon(Sprite? _win, Sprite? _loose) : Component, I_data_bound<PlayedChallenge>
{
    public void SetData(PlayedChallenge value) => Node.Require<Image>().Sprite = value.PlayerWon ? _win : _loose;
}

/// <summary>The sign of the team's result.</summary>
public sealed class FKW_TeamWinLooseIcon(Sprite? _win, Sprite? _loose) : Component, I_data_bound<PlayedChallenge>
{
    public void SetData(PlayedChallenge value) => Node.Require<Image>().Sprite = value.TeamWon ? _win : _loose;
}
