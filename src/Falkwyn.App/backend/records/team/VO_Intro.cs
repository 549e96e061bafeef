namespace FKW.Common;

/// <summary>The story that opens a game.</summary>
public class VO_Intro
{
    public Dictionary<string, string>? intro_video;
    public Dictionary<string, string>? intro_audio;
    public Dictionary<string, string>? intro_t;
    public string? intro_img;
}
