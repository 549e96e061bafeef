namespace Falkwyn.Engine;

/// <summary>Counts the changes in space, so that a still view is not drawn again.</summary>
internal sealed class SpaceChanges : WorldSystem
{
    public long Count { get; private set; }

    public static void Note() => World.Use<SpaceChanges>().Count++;
}
