namespace FKW.MiniGames.Jigsaw;

/// <summary>Something that a <see cref="RayCastDrag"/> can carry, by a collider on its node.</summary>
public interface IDragable
{
    void StartDrag();

    void Drag(Vector2 position);

    void StopDrag();
}
