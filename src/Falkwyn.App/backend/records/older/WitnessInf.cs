namespace FKW.Common;

/// <summary>Older game mode: further information from a witness.</summary>
public class WitnessInf
{
    public Dictionary<string, string>? txt;
}
