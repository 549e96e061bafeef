namespace FKW.MiniGames;

/// <summary>
/// The root component of every mini-game. A host instantiates it, calls <see cref="InitialiseMG"/> and only then subscribes; the
/// start hooks follow. The template's dormant instance answers questions about content and media. Games derive from
/// <see cref="FKW_MiniGameBase{TDiff}"/>.
/// </summary>
public abstract class FKW_MiniGameBase : Component, i_MiniGame
{
    protected Dictionary<string, Q_VO_MG_PuzzleData> _sortedData = [];
    protected MG_Meta _poiMeta = null!;
    protected Q_VO_MG_PuzzleData? _selectedDiff;

    private readonly List<Button> _usedButtons = [];

    /// <summary>False after an initialisation that failed.</summary>
    protected bool _initialised;

    public event Action<string>? OnLifeUsed;

    public event Action<float>? OnComplete;

    public event Action? OnFail;

    public bool GameActive { get; private set; } = true;

    public string TypeID => _typeID;

    public virtual string[] Permissions => [];

    /// <summary>The game's own record of each difficulty, from the content parsed last.</summary>
    public IReadOnlyDictionary<string, Q_VO_MG_PuzzleData> SortedData => _sortedData;

    public MG_Meta PoiMetaObj => _poiMeta;

    public Sprite? TutorialImage { get; set; }

    protected abstract string _typeID { get; }

    public virtual void InitialiseMG(MG_Meta meta)
    {
        _poiMeta = meta;
        _initialised = GuardInitialisation(() =>
        {
            ParseDiffData(meta._mgData);
            _selectedDiff = _sortedData[meta._diff];
            foreach (var button in meta._contextButtons ?? [])
            {
                button.Node.SetActive(false);
            }

            LoadBackground(meta._background);
        });
    }

    public virtual void LeaderChanged(bool isLeader, string leaderID)
    {
        _poiMeta._isLeader = isLeader;
        _poiMeta._leaderID = leaderID;
        this.Guarded(ConfigureUI);
    }

    /// <summary>Games override it to stop their timers, motion and input. The host's buttons that the game used take no more taps.</summary>
    public virtual void TearDown()
    {
        GameActive = false;
        _usedButtons.ForEach(button => button.Interactable = false);
    }

    public abstract void ParseDiffData(Q_VO_MG data);

    public virtual string Question(string difficulty) => "";

    public virtual string Image(string difficulty) => "";

    public virtual string? AcceptedAnswers(string difficulty) => null;

    /// <summary>Queues the media of every difficulty for download in the background.</summary>
    public virtual void PreCacheResources(Q_VO_MG data)
    {
        ParseDiffData(data);
        foreach (var record in _sortedData.Values)
        {
            record.PreLoadResources();
        }
    }

    /// <summary>Asks storage for the media of every difficulty now, past the queue.</summary>
    public void PreLoadResources(Q_VO_MG data)
    {
        FKW_Logger.Log($"{GetType().Name} PreLoadResources, parse diff");
        ParseDiffData(data);
        List<string> paths = [.. _sortedData.Values.SelectMany(record => record.MediaPaths() ?? [])];
        FKW_Logger.Log($"{GetType().Name} PreLoadResources, loop paths {paths.Count}");
        foreach (var path in paths)
        {
            Backend.Storage.GetData(path.StartsWith('/') ? path[1..] : path, Report, Node, false, AppRoot.Session.GameId ?? "root");
        }

        static void Report(byte[]? bytes, string path, string? uri)
        {
            if (bytes is { Length: > 0 })
            {
                FKW_Logger.Log("Success loading " + path);
            }
            else
            {
                FKW_Logger.LogWarning("Failure loading " + path);
            }
        }
    }

    public void InvokeComplete(float score)
    {
        if (GameActive)
        {
            OnComplete?.Invoke(score);
        }
    }

    public void InvokeLifeUsed(string submission)
    {
        if (GameActive)
        {
            OnLifeUsed?.Invoke(submission);
        }
    }

    /// <summary>Raised even after <see cref="TearDown"/>: the host keeps a recorded score from being overwritten.</summary>
    public void InvokeFailed(string text) => OnFail?.Invoke();

    protected virtual void LoadBackground(Template? background)
    {
        if (background is not null)
        {
            _poiMeta.BackgroundInstance = background.Instantiate(Node).Floating();
            _poiMeta.BackgroundInstance.SendToBack();
        }
    }

    /// <summary>Redraws what depends on the leader or on the team's state.</summary>
    protected virtual void ConfigureUI()
    {
    }

    /// <summary>Lets one of the host's buttons take taps, but never once the game has ended.</summary>
    protected void Enable(Button? button, bool enabled) => button?.Interactable = enabled && GameActive;

    /// <summary>Answers whether the steps ran to their end.</summary>
    protected bool GuardInitialisation(Action steps) => ErrorGuard.Run($"Error initialising minigame {GetType().Name}", steps);

    /// <summary>
    /// Shows one of the host's buttons, captioned unless <paramref name="caption"/> is null, and hears its clicks until this game is
    /// torn down or destroyed. Answers null if the host has no such button.
    /// </summary>
    protected Button? UseContextButton(int index, string? caption, Action onClick)
    {
        if (_poiMeta._contextButtons?.ElementAtOrDefault(index) is not { } button)
        {
            return null;
        }

        if (caption is not null && _poiMeta._contextButtonTxts?.ElementAtOrDefault(index) is { } label)
        {
            label.Text = caption;
        }

        button.Node.SetActive(true);
        button.Interactable = true;
        _usedButtons.Add(button);
        button.Clicked += ClickWhileActive;
        WhenDestroyed(() => button.Clicked -= ClickWhileActive);
        return button;

        void ClickWhileActive()
        {
            if (GameActive)
            {
                onClick();
            }
        }
    }
}
