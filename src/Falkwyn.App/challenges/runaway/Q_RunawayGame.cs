/*
 * Runs the chase from markers to win. InitialiseMG places a marker for each target, turns on the
 * map's visibility override and listens for POI collisions. A collision with a target completes
 * the game, but only on the leader's phone. OnDestroy takes the override back.
 */
namespace FKW.MiniGames.Runaway;

/// <summary>A chase on the live map: only the targets are marked, and the leader wins by walking into the ring of any one.</summary>
public sealed class Q_RunawayGame(Node _poiTransform, Template _poiRunaway) : FKW_StateBoundMiniGame<Q_RunawayGame.PuzzDiffData>
{
    /// <summary>
    /// Set at the first winning collision and not cleared, so that later collisions cannot complete
    /// the game again.
    /// </summary>
    private bool _writingWin;

    protected override string _typeID => PuzzleTypes.MAP_RUNAWAY;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        if (!Game.Exists)
        {
            return;
        }

        if (PuzzDiff._targets.Count == 0)
        {
            FKW_Logger.LogError("Error loading runaway targets.");
        }

        // Keys that find no POI, or one of another type, are dropped by OfType and get no marker.
        foreach (var target in PuzzDiff._targets.Keys.Select(Game.Pois.GetPoiByID).OfType<Q_PoiController>())
        {
            _poiRunaway.Instantiate<Q_RunawayPOI>(_poiTransform).Initialise(target);
        }

        Game.Con.POI_VisOverride = true;
        Game.Bus.OnPoiCollision.Follow(this, OnPoiCollision);
    }

    /// <summary>
    /// Hears of collisions with any POI on the map, so the key is checked against the targets.
    /// </summary>
    public void OnPoiCollision(string poiKey)
    {
        if (GameActive && _poiMeta._isLeader && !_writingWin && PuzzDiff._targets.ContainsKey(poiKey))
        {
            _writingWin = true;
            if (Game.Pois.GetPoiByID(poiKey) is not null)
            {
                InvokeComplete(1);
            }
        }
    }

    /// <summary>The map is the background.</summary>
    protected override void LoadBackground(Template? background)
    {
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The world may be gone before this screen, and Game.Con with it.
        if (Game.Exists)
        {
            Game.Con.POI_VisOverride = false;
        }
    }

    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
    {
        /// <summary>By POI key; only the keys count.</summary>
        public Dictionary<string, TargetObject> _targets { get; } = stored.Extra<Dictionary<string, TargetObject>>("targets", []);

        /// <summary>Has no effect.</summary>
        public int _tAdjust { get; } = stored.Extra<int>("timeout_Adjust_s");
    }

    public sealed record TargetObject(string? id, bool value);
}
