namespace Falkwyn.Desktop;

/// <summary>The simulator's own pictures, from the art folder.</summary>
internal static class Art
{
    private const string EmblemName = "brand/emblem";
    private const string Folder = "simulator/";

    static Art()
    {
        Resources.Register(typeof(Art).Assembly);

        // The window needs its icon before any code of the app has run.
        Resources.Register(typeof(FKW.FalkwynApp).Assembly);
    }

    public static Sprite Emblem => Resources.Sprite(EmblemName)!;

    public static Sprite Load(string name) => Resources.Sprite(Folder + name)!;

    /// <summary>Parses the art of the first frame, the splash's emblem and the panel's icons, on the calling thread.</summary>
    public static void Prepare() =>
        Resources.Prepare([EmblemName, .. Resources.Names.Where(name => name.StartsWith(Folder, StringComparison.Ordinal))]);
}
