/*
 * Joins the lock's mechanism to the mini-game base: InitialiseMG passes the pins, speed and scale
 * of the chosen difficulty to the controller, and OnPinUsed and OnGameWin turn the controller's
 * events into a used life or a completed game.
 */
namespace FKW.MiniGames.LockPick;

/// <summary>The lock-pick challenge: each missed pin costs a life, and the open lock wins.</summary>
public sealed class Q_LockPick(Q_LockPickController _lCon) : FKW_MiniGameBase<Q_LockPick.PuzzDiffData>
{
    protected override string _typeID => PuzzleTypes.LOCK_PICK;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        // PuzzDiff is read only after the base reports success, so otherwise the mechanism is left
        // unstarted.
        if (_initialised)
        {
            _lCon.Initialise(PuzzDiff._pins, PuzzDiff._speed, PuzzDiff._scale);
        }
    }

    public void OnPinUsed() => InvokeLifeUsed("pin");

    public void OnGameWin() => InvokeComplete(1);

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
    {
        public int _pins { get; } = stored.Extra<int>("pins");

        public float _speed { get; } = stored.Extra<float>("speed");

        /// <summary>Of the sweet spot.</summary>
        public float _scale { get; } = stored.Extra<float>("scale");
    }
}
