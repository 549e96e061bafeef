/*
 * Keeps the player's icon where the map places it, except during a debug drag, when each drag
 * event moves both the icon and the overridden GPS position.
 */
namespace FKW.Quest.UI;

/// <summary>The player's icon. In debug mode a tester can drag it to put the player somewhere else.</summary>
public sealed class Q_PlayerIconCon : UI_ViewInstance, IDragHandler
{
    public bool IS_DRAGGING { get; private set; }

    public override void OnDataSet()
    {
        base.OnDataSet();
        FKW_MapAdaptor.Follow(this, OnMapMoved);
        FKW_MapAdaptor.OnRecenterMap += LetGo;
        WhenDestroyed(() => FKW_MapAdaptor.OnRecenterMap -= LetGo);
    }

    public bool Takes(Gesture gesture, PointerEvent e) => AppRoot.Session.IsDebugMode;

    public void OnBeginDrag(PointerEvent e) => IS_DRAGGING = true;

    public void OnDrag(PointerEvent e)
    {
        (IS_DRAGGING, Node.Position) = (true, e.Position);
        Game.Map.Set_GPS_override(Game.Map.Get_LL_fromScreenSpace(e.Position));
    }

    public void OnEndDrag(PointerEvent e) => LetGo();

    /// <summary>
    /// Clears only the flag, so the icon stays where it was dropped until the next map movement
    /// places it from the map again.
    /// </summary>
    private void LetGo() => IS_DRAGGING = false;

    private void OnMapMoved()
    {
        if (!IS_DRAGGING)
        {
            Node.Position = Game.Map.GetScreenPos();
        }
    }
}
