namespace FKW.Common;

/// <summary>Older game mode: what a witness says first.</summary>
public class WitnessMain
{
    public string? h_thumb;
    public string? img;
    public Dictionary<string, string>? txt;
    public Dictionary<string, string>? video;
    public Dictionary<string, string>? audio;
}
