namespace FKW.Quest.UI;

/// <summary>The descriptor of a POI's marker.</summary>
public abstract class Q_PoiMarkerArgs(object? owner, string id, Q_PoiController poi)
    : UI_BaseArgs(owner, id, UI_LayerType.poiTooltip, forceSingle: true, priority: true)
{
    public Q_PoiController _poiCon => poi;
}

/// <summary>The marker of a quest POI.</summary>
public sealed class Q_SS_QuestPoiArgs(object? owner, Q_PoiController poi) : Q_PoiMarkerArgs(owner, Id, poi)
{
    public const string Id = "quest_poi";
}

/// <summary>The marker of a person, a location, a pickup or an oddity.</summary>
public sealed class Q_SS_PersonPoiArgs(object? owner, Q_PoiController poi) : Q_PoiMarkerArgs(owner, Id, poi)
{
    public const string Id = "quest_person_poi";
}

/// <summary>The marker of an amenity.</summary>
public sealed class Q_AmenitiesPoiArgs(object? owner, Q_PoiController poi) : Q_PoiMarkerArgs(owner, Id, poi)
{
    public const string Id = "quest_amenities_poi";
}

/// <summary>The player's icon.</summary>
public sealed class Q_PlayerIconArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.player, forceSingle: true, priority: true)
{
    public const string Id = "quest_player";
}

/// <summary>The icon in the middle of the pause zone.</summary>
public sealed class Q_PauseIconArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.player, forceSingle: true, priority: true)
{
    public const string Id = "quest_pause_icon";
}

/// <summary>The marker at latitude 0, longitude 0.</summary>
public sealed class Q_ZeroZeroMarkerArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.player, forceSingle: true, priority: true)
{
    public const string Id = "quest_zero_icon";
}
