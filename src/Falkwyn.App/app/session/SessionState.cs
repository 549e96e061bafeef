namespace FKW.Common;

/// <summary>Who is signed in, which game they have picked, and whether debug mode is on.</summary>
public class SessionState
{
    private bool _isDebugMode;
    private VO_GameCard? _selectedGame;
    private (string Tgs, TeamPaths Paths)? _team;

    /// <summary>Raised on every write of <see cref="IsDebugMode"/>, changed or not.</summary>
    public event Action<bool>? OnDebugMode;

    /// <summary>Raised on every write of <see cref="SelectedGame"/>, with whether a game is now selected.</summary>
    public event Action<bool>? OnSessionState;

    public VO_User User { get; set; } = new();

    public VO_GameCard? SelectedGame
    {
        get => _selectedGame;
        set
        {
            _selectedGame = value;
            OnSessionState?.Invoke(value is not null);
        }
    }

    public bool IsDebugMode
    {
        get => _isDebugMode;
        set
        {
            _isDebugMode = value;
            OnDebugMode?.Invoke(value);
        }
    }

    /// <summary>The selected game's id; null when no game is selected.</summary>
    public string? GameId => NullIfEmpty(SelectedGame?._userData?.g_id);

    /// <summary>The player's team in the selected game; null without one.</summary>
    public string? TeamId => NullIfEmpty(SelectedGame?._userData?.team_id);

    /// <summary>The key of the selected team game; null without one.</summary>
    public string? Tgs => NullIfEmpty(SelectedGame?._userData?.tgs);

    /// <summary>The live paths of the selected team game; null without one. Kept, as triggers ask for it in every step.</summary>
    public TeamPaths? Team => Tgs is { } tgs ? PathsOf(tgs) : null;

    /// <summary>The archived paths of the player's team in the selected game; null without one.</summary>
    public ArchivePaths? Archive => (GameId, TeamId) is ({ } game, { } team) ? DbPaths.Archive(game, team) : null;

    private TeamPaths PathsOf(string tgs)
    {
        if (_team is not { } team || team.Tgs != tgs)
        {
            _team = team = (tgs, DbPaths.Team(tgs));
        }

        return team.Paths;
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
