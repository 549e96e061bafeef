namespace FKW.Common;

/// <summary>Older game mode: a witness's hint.</summary>
public class WitnessHint
{
    public Dictionary<string, string>? txt;
}
