namespace FKW.Quest;

/// <summary>
/// Joins a game's content records to a team's state records, key by key, into handles that it keeps fed and ticks on a timer.
/// Records that appear after the first load get no handle. A record that changes before every handle is built reaches its handle
/// once it is: built from what was loaded and then told of the change, it tells the player as it would have had it come later.
/// </summary>
/// <param name="kind">What the log calls a record: "POI" or "Quest".</param>
public abstract class HandleManager<THandle, TData, TState>(string kind, string plural, float _tickerSpan_s) : Component
    where THandle : class
    where TData : class
    where TState : class
{
    private Dictionary<string, TData>? _data;
    private Dictionary<string, TState>? _states;
    private readonly Queue<Action> _early = [];

    /// <summary>In the order of the content.</summary>
    protected Dictionary<string, THandle> Handles { get; } = [];

    protected bool IsBuilt { get; private set; }

    protected float TickerSpan => _tickerSpan_s;

    public virtual void Initialise()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            return;
        }

        if (AppRoot.Session is not { GameId: { } game, Team: { } team })
        {
            FKW_Logger.LogError($"Error initialising {kind} data manager, missing TGS or Team ID");
            Game.UI.AddUI(new UI_NotificationWarnArgs(
                this, "Error!", $"There is an issue loading this game's {plural}, we cannot find the Team ID or the Game ID"));
            return;
        }

        Load<TData>($"{kind} DATA", DataPath(game), records => _data = records, PushData);
        Load<TState>($"{kind} STATE", StatePath(team), records => _states = records, PushState);
        StartRoutine(Ticks());
    }

    public abstract void Tick();

    protected abstract string DataPath(string gameId);

    protected abstract string StatePath(TeamPaths team);

    /// <summary>Adds the record's handle to <see cref="Handles"/>. One that throws is logged and left out of the game.</summary>
    protected abstract void Build(string key, TData data, TState state);

    protected abstract void OnBuilt();

    protected abstract void PushData(THandle handle, TData data);

    protected abstract void PushState(THandle handle, TState state);

    /// <summary>How the log words a child event, "added" or "changed", of a record that has no handle.</summary>
    protected virtual string Attempted(string change) => "update";

    private void Load<T>(string name, string path, Action<Dictionary<string, T>> store, Action<THandle, T> push)
        where T : class
    {
        Dictionary<string, T> records = [];
        new CollectionLoader<T>(this, path, (message, attempts) => $"Error pulling {name} collection: {message}, {attempts} attempts")
        {
            Loaded = loaded =>
            {
                store(records = loaded);
                CheckControllersBuildable();
            },
            ChildAdded = OnChild("added"),
            ChildChanged = OnChild("changed"),
        }.Load();

        SubscriptionCallback<T> OnChild(string change) => (ok, record, message, key) =>
        {
            if (!ok || record is null)
            {
                FKW_Logger.LogError($"Error receiving {name} child {change} event: {message}");
                return;
            }

            if (!records.ContainsKey(key))
            {
                FKW_Logger.LogWarning($"A {name} child with unknown key {key} trying to {Attempted(change)}");
            }
            else if (IsBuilt)
            {
                Take(key, record);
            }
            else
            {
                _early.Enqueue(() => Take(key, record));
            }
        };

        void Take(string key, T record)
        {
            records[key] = record;
            if (Handles.TryGetValue(key, out var handle))
            {
                push(handle, record);
            }
            else
            {
                FKW_Logger.LogWarning($"{name} not pushed, no {kind} controller for {key}");
            }
        }
    }

    private void CheckControllersBuildable()
    {
        if (_data is not null && _states is not null)
        {
            StartRoutine(BuildAll(_data, _states));
        }
    }

    // A game has tens of handles, each some milliseconds to build and the first of a kind many more: they are built behind the
    // loading page, a few in each frame rather than all in the frame that brought the records. The page leaves,
    // and goals and ticks begin, once both managers have built them all.
    private IEnumerator<Wait> BuildAll(Dictionary<string, TData> content, Dictionary<string, TState> states)
    {
        var pace = Game.Con.BuildingPace;
        foreach (var (key, data) in content)
        {
            if (!pace.IsLeft)
            {
                yield return Wait.Until(() => pace.IsLeft);
            }

            if (states.TryGetValue(key, out var state))
            {
                pace.Spend(() =>
                {
                    if (!ErrorGuard.Run($"Error building {kind} {key}", () => Build(key, data, state)))
                    {
                        Handles.Remove(key);
                    }
                });
            }
        }

        IsBuilt = true;
        OnBuilt();
        while (_early.TryDequeue(out var change))
        {
            change();
        }

        if (Game.IsBuilt)
        {
            Game.Bus.InvokeGameBuilt();
        }
    }

    private IEnumerator<Wait> Ticks()
    {
        while (true)
        {
            yield return Wait.Seconds(_tickerSpan_s);
            Tick();
        }
    }
}
