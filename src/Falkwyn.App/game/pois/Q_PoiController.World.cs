/*
 * Places the POI's node on the map, keeps it in position as the map moves and ends the
 * subscriptions made here. CreateWorldObject adds the node and positions it, then asks for the
 * marker and the find trigger, while FinishBuild, left to subclasses to call, opens the POI for
 * use. Every subscription adds its own undo step to _unsubscribe, which TearDown runs.
 */
namespace FKW.Quest.DAT;

// The POI's node on the map's ground, which carries its triggers.
public abstract partial class Q_PoiController
{
    private Action? _unsubscribe;

    public Node? WorldObject { get; private set; }

    public Q_PoiColliderController? WorldCollider { get; private set; }

    /// <summary>Only a POI that the content hides has one.</summary>
    public Q_HiddenPoiCollider? HiddenGeo { get; protected set; }

    public Vector3 WorldPos { get; private set; }

    public Vector3 GetWorldPos() => WorldPos;

    /// <summary>In metres.</summary>
    public float DistanceToPlayer()
    {
        if (!Game.Exists)
        {
            return 0;
        }

        var player = Game.Map.GetPosition();
        return Game.Map.DistanceBetween_LL_Meters(new(GPS_Location.longitude, GPS_Location.latitude), new(player.X, player.Y));
    }

    public void OnMapMovement() => this.Guarded(() =>
    {
        // Without a node or a game, WorldPos keeps its last value.
        if (WorldObject is not null && Game.Exists)
        {
            WorldPos = Game.Map.GPS_To_World(GPS_Location.longitude, GPS_Location.latitude);
            Game.Map.Place(WorldObject, WorldPos);
        }
    });

    public override void TearDown()
    {
        _unsubscribe?.Invoke();
        // Cleared so that a second call does not undo the same subscriptions again.
        _unsubscribe = null;
    }

    /// <summary>Puts the POI on the map with its marker and the trigger that finds it.</summary>
    protected Node CreateWorldObject()
    {
        var name = $"{Data.title?.GetValueOrDefault(TextUtilities.DefaultLanguage)} {Key}";
        WorldObject = Game.Map.Ground.Add(new Node(name));
        FKW_MapAdaptor.OnAdapterMapMove += OnMapMovement;
        _unsubscribe += () => FKW_MapAdaptor.OnAdapterMapMove -= OnMapMovement;
        // Places the node now instead of at the next map move, so that its position is worked out
        // before the marker and trigger are made.
        OnMapMovement();
        Q_PoiFactory.GenerateUI(this);
        WorldCollider = AddTrigger<Q_PoiColliderController>(Q_Prefab.poiCollider);
        return WorldObject;
    }

    protected T? AddTrigger<T>(Q_Prefab kind)
        where T : Q_PoiTrigger
    {
        var trigger = Game.Con.PrefabManager.InstantiatePrefab(kind, WorldObject)?.Require<T>();
        trigger?.Initialise(this);
        return trigger;
    }

    /// <summary>Subscribes until <see cref="TearDown"/>.</summary>
    protected void Listen<TListener>(BusEvent<TListener> source, TListener listener)
        where TListener : Delegate
    {
        source.Subscribe(listener);
        _unsubscribe += () => source.Unsubscribe(listener);
    }

    protected void FinishBuild()
    {
        // Must come first, as IsActive and VisState() are false until it is set. Storing both
        // results then keeps AnnounceChanges from reporting a POI that was active or visible from
        // the start as a change.
        IsInitialised = true;
        _lastActive = IsActive;
        _lastVisible = VisState();
        InvokeItitialisedEvent();
    }
}
