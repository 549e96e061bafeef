namespace FKW.Common;

/// <summary>The story that closes a game.</summary>
public class VO_Outro
{
    public Dictionary<string, string>? outro_video;
    public Dictionary<string, string>? outro_audio;
    public Dictionary<string, string>? outro_t;
    public string? outro_img;
}
