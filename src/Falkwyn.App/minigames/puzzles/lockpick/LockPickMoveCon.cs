namespace FKW.MiniGames.LockPick;

/// <summary>Moves the pick to a target, which may itself be moving.</summary>
public sealed class LockPickMoveCon : Component
{
    private Node? _target;
    private bool _locked;

    /// <summary>Replaces a move that is under way, whose callback is then never run.</summary>
    public void Move(Node target, float duration, Action? callback = null)
    {
        (_target, _locked) = (target, false);
        StopAllRoutines();
        StartRoutine(Travel(target, duration, callback));
    }

    /// <summary>Rides on the target until the next move.</summary>
    public void Lock() => _locked = true;

    protected override void OnLateUpdate()
    {
        if (_locked && _target.IsAlive())
        {
            Node.Position = _target.Position;
        }
    }

    private IEnumerator<Wait> Travel(Node target, float duration, Action? callback)
    {
        var start = Node.Position;
        yield return Wait.Over(duration, share => Node.Position = MathEx.Lerp(start, target.Position, share));
        callback?.Invoke();
    }
}
