namespace FKW.Common;

/// <summary>The kinds of POI. Content stores the name.</summary>
public enum PoiTypes
{
    quest = 0,
    person = 1,
    pickup = 2,
    location = 3,
    misc = 4,
    amenities = 5,
}
