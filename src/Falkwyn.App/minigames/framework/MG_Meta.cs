namespace FKW.MiniGames;

/// <summary>The launch record: everything a host tells a mini-game.</summary>
public sealed class MG_Meta(
    string key,
    string cgKey,
    string diff,
    int style,
    Q_VO_MG mgData,
    Q_VO_MGS? mgState,
    Button[]? contextButtons,
    float canvasScaleFactor,
    Label[]? contextButtonTxts,
    Template? background,
    bool isLeader,
    string? leaderID)
{
    /// <summary>The POI's key.</summary>
    public string Key { get; } = key;

    public string _cgKey { get; set; } = cgKey;

    public string _diff { get; } = diff;

    public int _style { get; } = style;

    public Q_VO_MG _mgData { get; set; } = mgData;

    public Q_VO_MGS? _mgState { get; set; } = mgState;

    /// <summary>The host's buttons below the board; the first is the primary one.</summary>
    public Button[]? _contextButtons { get; } = contextButtons;

    public Label[]? _contextButtonTxts { get; } = contextButtonTxts;

    public Template? _background { get; } = background;

    public Node? BackgroundInstance { get; set; }

    public float _canvasScaleFactor { get; } = canvasScaleFactor;

    public bool _isLeader { get; set; } = isLeader;

    public string? _leaderID { get; set; } = leaderID;
}
