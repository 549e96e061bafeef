namespace Falkwyn.Engine;

/// <summary>
/// What the first frame would otherwise do on the main thread for the first time: compiling the reader of vector art, and loading
/// and shaping with the faces that every screen uses. Begun on another core as the program starts, it overlaps with opening the
/// window. It touches no world, and the faces it loads are the ones that the main thread then finds.
/// </summary>
public static class WarmUp
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4">
          <linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
          <circle cx="2" cy="2" r="2" fill="url(#g)"/>
          <path d="M0 0h4v4z" fill="#fff" opacity="0.5" stroke="#000" stroke-width="0.5"/>
        </svg>
        """;

    public static Task Begin() => Task.Run(() =>
    {
        _ = Sprite.FromSvg(Art);
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            Fonts.Get(weight, FontStyles.None).Shape("Falkwyn");
        }
    });
}
