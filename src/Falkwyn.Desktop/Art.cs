namespace Falkwyn.Desktop;

/// <summary>The simulator's own pictures, from the art folder.</summary>
internal static class Art
{
    static Art()
    {
        Resources.Register(typeof(Art).Assembly);

        // The window needs its icon before any code of the app has run.
        Resources.Register(typeof(FKW.FalkwynApp).Assembly);
    }

    public static Sprite Emblem => Resources.Sprite("brand/emblem")!;

    public static Sprite Load(string name) => Resources.Sprite("simulator/" + name)!;
}
