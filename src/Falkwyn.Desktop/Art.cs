namespace Falkwyn.Desktop;

/// <summary>The simulator's own pictures, from the art folder.</summary>
internal static class Art
{
    static Art() => Resources.Register(typeof(Art).Assembly);

    public static Sprite Load(string name) => Resources.Sprite("simulator/" + name)!;
}
