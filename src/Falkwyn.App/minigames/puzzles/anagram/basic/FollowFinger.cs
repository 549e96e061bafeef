namespace FKW.MiniGames.Anagram;

/// <summary>Carries its node under the finger that pressed it.</summary>
public sealed class FollowFinger : Component, IPressHandler
{
    private bool _curDown;
    private Node? _tempParent;

    public event Action? OnTouched;

    public event Action? OnRelease;

    /// <summary>The node to ride in, so that it is drawn above what it passes.</summary>
    public void SetTempParent(Node? parent) => _tempParent = parent;

    public void SetCurDown(bool down) => _curDown = down;

    public void OnPointerDown(PointerEvent e)
    {
        _curDown = true;
        OnTouched?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        _curDown = false;
        Follow(e.Position);
        OnRelease?.Invoke();
    }

    protected override void OnUpdate()
    {
        _curDown &= Input.PointerHeld;
        if (_curDown)
        {
            Follow(Input.Position);
        }
    }

    private void Follow(Vector2 finger)
    {
        if (_tempParent is not null && Node.Parent != _tempParent)
        {
            Node.SetParent(_tempParent);
        }

        Node.Position = finger;
    }
}
