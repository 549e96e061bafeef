namespace FKW.Common;

/// <summary>Older game mode: a team's state of a witness.</summary>
public class VO_PoiWitnessState
{
    public string? content_id;
    public VO_WitnessStDisplay_content? display_content;
    public Dictionary<string, VO_WitnessStUnlocked_Content>? unlocked;
    public Dictionary<string, int>? vote;
}
