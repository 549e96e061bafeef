namespace FKW.Common;

/// <summary>Follows the status of one team game, and keeps it current in the card that it was made for.</summary>
public sealed class GameStateWrapper(VO_GameCard _gCard)
{
    /// <summary>Raised with the team game's key for every status that any wrapper receives.</summary>
    public static event Action<string, GameStatus>? OnGameStatusChanged;

    public string _tgs { get; } = _gCard._userData?.tgs ?? "";

    public GameStatus _gStatus { get; private set; }

    public void Subscribe() => Backend.Database.SubToObject<string>(DbPaths.Team(_tgs).GameStatus, OnGameState, this);

    public void UnSubscribe() => Backend.UnSubscribe(this);

    private void OnGameState(bool ok, string? status, string message, string key)
    {
        if (ok)
        {
            _gCard._gameStatus = _gStatus = DAT_GameState.ParseGameState(status);
            OnGameStatusChanged?.Invoke(_tgs, _gStatus);
        }
    }
}

/// <summary>Stands for a watch on whether a game is open. There is no such watch yet, so nothing is ever raised.</summary>
public sealed class GameActiveListener
{
    public static event Action? OnActiveStateChanged { add { } remove { } }
}
