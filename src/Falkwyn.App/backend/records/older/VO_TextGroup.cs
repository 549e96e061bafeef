namespace FKW.Common;

/// <summary>Older game mode: a text, by language.</summary>
public class VO_TextGroup
{
    public Dictionary<string, string>? txt;
}
