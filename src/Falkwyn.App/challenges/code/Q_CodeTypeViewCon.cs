namespace FKW.MiniGames.Questions;

/// <summary>The answer panel, shown only to those who may answer. The game refreshes it when the leader changes.</summary>
/// <param name="_onlookerNote">Tells everyone else who does.</param>
public sealed class Q_CodeTypeViewCon(Node _onlookerNote) : UI_CanvasGroup, I_data_bound<IAnswerGame>
{
    public void SetData(IAnswerGame game)
    {
        SetVisibility(game.MaySubmit);
        _onlookerNote.SetActive(!game.MaySubmit && game.LobbyType == LobbyTypes.Solo);
    }
}
