using System.ComponentModel;

namespace FKW.Common;

/// <summary>What every point of interest has, whatever the game mode.</summary>
public class VO_MapPoi
{
    public bool active;
    public VO_PoiChallenge? challenge;
    public VO_PoiDefaultContent? default_content;
    public Dictionary<string, int>? default_fx;
    public VO_Location? loc;
    public VO_PoiMapMods? map_mods;
    public Dictionary<string, string>? title;
    public bool tutorial;

    /// <summary>The name of a <see cref="PoiTypes"/> member.</summary>
    [DefaultValue("person")]
    public string? type;

    public bool visible;
    public VO_PoiWitness? witness;
}
