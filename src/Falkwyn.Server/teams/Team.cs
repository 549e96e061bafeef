namespace Falkwyn.Server;

/// <summary>A view of one team's tree. Its code is both the key of that tree and what players type to join.</summary>
internal readonly record struct Team(string Code, Tree State)
{
    public TreePath Path => GamePaths.Teams / Code;

    public bool Exists => State.Exists;

    public string? Status => State["game_status"].Text;

    public bool HasEnded => GameStatus.IsFinal(Status);

    public string? Leader => State["leader"].Text;

    public Tree Active => State["active"];

    public IEnumerable<string> Members => Active["members"].Children.Keys;

    public string GameId => State["meta"]["game"]["g_id"].Text!;

    /// <summary>The team's public id. Leaderboards show it, so it must never be the code.</summary>
    public string Id => State["meta"]["game"]["team_id"].Text!;

    public string Name => State["meta"]["game"]["team_dname"].Text!;

    public DateTimeOffset? Began => Active["timer"]["began_dt"].Date;

    /// <summary>Before the start the pause record is active too, but then it only marks the start zone.</summary>
    public bool IsPaused => Began is not null && Active["pause"]["active"].Bool == true;

    public string PhotoFile => $"team_meta/{GameId}/{Id}.jpg";

    public TreePath Archive => GamePaths.Leaderboard(GameId) / "team_stats" / Id;

    /// <summary>The team with this code; one that does not exist for any other text.</summary>
    public static Team Find(Tree root, string? code) => new(code ?? "", root.At(GamePaths.Teams)[code ?? ""]);

    /// <summary>The team that a user's booking of a game names.</summary>
    public static Team Of(Tree root, string uid, string gameId) => Find(root, root.At(GamePaths.Pointer(uid, gameId))["tgs"].Text);

    public bool HasMember(string uid) => Active["members"][uid].Exists;
}
