namespace FKW.Common;

/// <summary>Older game mode: the texts of a witness on show.</summary>
public class VO_WitnessStDisplay_content
{
    public Dictionary<string, string>? hint;
    public Dictionary<string, string>? inf;
    public Dictionary<string, string>? wit_q;
}
