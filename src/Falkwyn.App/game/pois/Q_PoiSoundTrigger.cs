namespace FKW.Quest;

/// <summary>Plays the audio pool on its node when a POI is found or completed. Amenities are silent.</summary>
public sealed class Q_PoiSoundTrigger : Component
{
    protected override void OnCreate()
    {
        Game.Bus.OnPoiFound.Follow(this, poi => Play(poi, AudioGroup.POI_QUEST_FOUND, AudioGroup.POI_PERSON_FOUND));
        Game.Bus.OnPoiCompleted.Follow(this, poi => Play(poi, AudioGroup.POI_QUEST_COMPLETE, AudioGroup.POI_PERSON_COMPLETE));
    }

    private void Play(Q_PoiController poi, AudioGroup forQuest, AudioGroup forOthers)
    {
        if (poi.Type is { } type and not PoiTypes.amenities)
        {
            FKW_Tools.PlaySoundTrigger(Node, type == PoiTypes.quest ? forQuest : forOthers);
        }
    }
}
