namespace FKW.MiniGames;

/// <summary>Keeps the distance to another node that it started at.</summary>
public sealed class FollowTarget(Node target) : Component
{
    private Vector2 _offset;

    protected override void OnStart() => _offset = Node.Position - target.Position;

    protected override void OnUpdate()
    {
        if (target.IsAlive())
        {
            Node.Position = target.Position + _offset;
        }
    }
}

/// <summary>Sits under the finger, wherever on the screen that is pressed.</summary>
public sealed class AlwaysFollowFinger : Component
{
    private bool _curDown;
    private Node? _tempParent;

    public event Action? OnTouched;

    public event Action? OnRelease;

    /// <summary>The node to ride in while it follows.</summary>
    public void SetTempParent(Node? parent) => _tempParent = parent;

    protected override void OnUpdate()
    {
        if (_curDown != Input.PointerHeld)
        {
            _curDown = Input.PointerHeld;
            (_curDown ? OnTouched : OnRelease)?.Invoke();
        }

        if (!_curDown)
        {
            return;
        }

        Node.Position = Input.Position;
        if (_tempParent.OrNull() is { } parent && parent != Node.Parent)
        {
            Node.SetParent(parent, keepWorldPosition: true);
        }
    }
}
