namespace FKW.Common;

/// <summary>Older game mode: the witness at a POI.</summary>
public class VO_PoiWitness
{
    public bool active;
    public Dictionary<string, VO_WitnessContent>? content;
    public bool guilt;
    public bool suspect;
}
