namespace FKW.Common;

/// <summary>The occasions that an audio pool has clips for.</summary>
public enum AudioGroup
{
    DEFAULT = 0,
    POSITIVE = 1,
    NEGATIVE = 2,
    FISHY = 3,
    POI_PERSON_FOUND = 100,
    POI_PERSON_COMPLETE = 101,
    POI_QUEST_FOUND = 110,
    POI_QUEST_COMPLETE = 111,
    WIN = 112,
}
