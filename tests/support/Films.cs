namespace Falkwyn.Testing;

/// <summary>Test films, played by a stand-in for the video decoder, so that no test needs ffmpeg.</summary>
public static class Films
{
    /// <summary>The stand-in, built beside the tests.</summary>
    public static string Decoder { get; } = Path.Combine(AppContext.BaseDirectory, "Falkwyn.TestFilms");

    /// <summary>Writes three seconds of red, green and blue into the folder, and returns the file's path.</summary>
    public static string Make(string folder)
    {
        var film = Path.Combine(folder, "film.mp4");
        File.WriteAllText(film, "size 160 90\nlength 3\ncolours red green blue\n");
        return film;
    }
}
