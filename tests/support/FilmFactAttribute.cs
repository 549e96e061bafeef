namespace Falkwyn.Testing;

/// <summary>A test that plays a real video, which needs the ffmpeg program; without it the test is skipped and says why.</summary>
public sealed class FilmFactAttribute : FactAttribute
{
    public FilmFactAttribute()
    {
        if (!Films.CanMake)
            Skip = "Playing a video needs the ffmpeg program, which is not installed.";
    }
}
