namespace FKW.Quest.UI;

/// <summary>Marks the middle of the pause zone while a pause is active.</summary>
public sealed class Q_PauseIcon(Node _icon) : UI_ViewInstance
{
    private static Q_PauseColliderController Zone => Game.Con.PauseController;

    protected override void OnCreate()
    {
        Game.Bus.OnPauseObject.Follow(this, OnPauseState);
        Q_PauseColliderController.OnPausedMoved += OnPausedMoved;
        WhenDestroyed(() => Q_PauseColliderController.OnPausedMoved -= OnPausedMoved);
        OnPauseState();

        // The player stands right here when the game is paused, and must stay in sight.
        Node.SendToBack();
    }

    private void OnPauseState() => this.Guarded(() =>
    {
        _icon.SetActive(Zone.PauseValid);
        Node.Position = Zone.PauseLocation.Position;
    });

    private void OnPausedMoved(Vector3 newPos) => this.Guarded(() => Node.Position = Zone.PauseLocation.Position);
}
