namespace FKW.MiniGames;

/// <summary>Leaves a copy of a template wherever its node is pressed.</summary>
public sealed class SpawnOnTouch(Template template, bool randomRotation = false) : Component, IPressHandler
{
    public event Action? onSpawn;

    public void OnPointerDown(PointerEvent e)
    {
        var spawned = template.Instantiate(Node);
        spawned.Position = e.Position;
        spawned.Rotation = randomRotation ? Rng.Range(0, 180f) : 0;
        onSpawn?.Invoke();
    }
}
