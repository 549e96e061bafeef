namespace FKW.MiniGames;

// What a game tells its effects. Each effect finds the nearest implementer and subscribes; a game never calls one.

/// <summary>A game that can be solved.</summary>
public interface IWinable
{
    /// <summary>Raised once, when the game is solved; its score follows at once or after its win delay.</summary>
    event Action? OnWin;

    /// <summary>A request from outside to end the game as won, which most games ignore.</summary>
    void TriggerWin()
    {
    }
}

/// <summary>A game of counted rounds. It needs a <see cref="PointsManager"/>, which does the counting.</summary>
public interface IScorable
{
    /// <summary>A round was won. Never raised after the last round.</summary>
    event Action? OnCorrect;

    event Action? OnIncorrect;

    /// <summary>Raised once, when the number of rounds is known.</summary>
    event Action? OnSetup;

    bool isSetup { get; set; }

    int ReturnNumberOfRounds();

    /// <summary>Called when the last round has been counted.</summary>
    void ScoreComplete();
}

/// <summary>Reports each wrong move.</summary>
public interface IFlashOnIncorrect
{
    event Action? OnMistake;
}

/// <summary>Reports each move to the next round.</summary>
public interface IPlayInRounds
{
    event Action? newRound;
}

/// <summary>Reports progress.</summary>
public interface IPositiveEffect
{
    /// <summary>A good move that is not yet the win.</summary>
    event Action? OnPositiveEffect;
}
