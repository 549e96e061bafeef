namespace FKW.MiniGames.Questions;

/// <summary>Shows its block in solo challenges, in group challenges, or in both.</summary>
public sealed class Q_MultiChoiceLobbyVis(CollapsableLayout _colLayout, bool _showSolo, bool _showGroup)
    : Component, I_data_bound<IAnswerGame>
{
    public void SetData(IAnswerGame game) =>
        _colLayout.SetCollapsableDiv((_showSolo && game.LobbyType == LobbyTypes.Solo)
            || (_showGroup && game.LobbyType == LobbyTypes.Group));
}
