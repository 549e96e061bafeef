/*
 * Opens and closes the lobby's collapsible blocks from the current challenge, and closes them all
 * when there is none.
 */
namespace FKW.Quest.UI;

/// <summary>Arranges the lobby for the challenge's lobby type and this player's role.</summary>
public sealed class Q_ChalLobbyConfigurator(
    CollapsableLayout _teammatesDiv, CollapsableLayout _supporterInfoDiv, CollapsableLayout _joinButton,
        CollapsableLayout _difficulty, Label _lobbyHeader)
    : Q_ChalViewBaseClass
{
    public override void ConfigureUI()
    {
        // The first test also proves Current is not null before its teammates are read.
        _teammatesDiv.SetCollapsableDiv(Current is { IsGroup: true } && Current.Teammates.Any());
        _supporterInfoDiv.SetCollapsableDiv(Current is { IsSolo: true, IsLeader: false });
        _joinButton.SetCollapsableDiv(Current is { IsGroup: true } or { IsSolo: true, IsLeader: true });
        // With a single difficulty there is nothing to choose.
        _difficulty.SetCollapsableDiv(Current is { IsLeader: true, Puzzle.puzzleData.Count: > 1 });
        // Without a challenge the comparison is false, and Of(null) gives "Lobby".
        _lobbyHeader.Text = Current?.Puzzle.lobbyType == LobbyTypes.None ? "Lobby - None" : Q_PreLobbyTitle.Of(Current);
    }
}
