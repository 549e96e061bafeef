namespace FKW.MiniGames;

/// <summary>What a host may ask of a mini-game.</summary>
public interface i_MiniGame
{
    /// <summary>A wrong submission, with its text.</summary>
    event Action<string>? OnLifeUsed;

    /// <summary>The result: 1 for a solved puzzle.</summary>
    event Action<float>? OnComplete;

    /// <summary>The <see cref="MiniGamePermissions"/> it cannot run without.</summary>
    string[] Permissions { get; }

    string TypeID { get; }

    void InitialiseMG(MG_Meta meta);

    void LeaderChanged(bool isLeader, string leaderID);

    void TearDown();
}
