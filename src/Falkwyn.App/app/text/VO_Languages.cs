namespace FKW.Common;

/// <summary>The text table: text key, then language code, then the text.</summary>
public class VO_Languages
{
    public Dictionary<string, Dictionary<string, string>>? items;
}
