/*
 * Builds the paths below one team's root, which DbPaths.Team supplies. They fall into three
 * branches: meta, active and shared. Properties give fixed places and methods add keys, each
 * extending a shorter path, so a renamed segment changes everything beneath it.
 */
namespace FKW.Common;

/// <summary>The paths of one team's live game state.</summary>
public readonly record struct TeamPaths(string Root)
{
    public string GameStatus => $"{Root}/game_status";
    public string Leader => $"{Root}/leader";

    public string Meta => $"{Root}/meta";
    public string TeamName => $"{Meta}/game/team_dname";
    public string Intro => $"{Meta}/season/intro";
    public string Outro => $"{Meta}/season/outro";

    public string BeganAt => $"{Root}/active/timer/began_dt";
    public string LastPause => $"{Root}/active/timer/last_pause";
    public string OffsetMinutes => $"{Root}/active/timer/offset_m";
    public string TotalSeconds => $"{Root}/active/timer/total_dur_s";
    /// <summary>
    /// The parent of the entries that TimeAdjustment addresses one by one.
    /// </summary>
    public string TimeAdjustments => $"{Root}/active/timer/applied";

    public string Pause => $"{Root}/active/pause";
    public string MapMods => $"{Root}/active/m_mods";
    public string Members => $"{Root}/active/members";
    public string Photo => $"{Root}/active/photo";
    public string PhotoCounter => $"{Root}/active/photo_inc";
    public string Results => $"{Root}/active/results";
    public string PoisFound => $"{Results}/poi_found";
    public string Focus => $"{Root}/active/poi_focus";
    public string FocusedPoi => $"{Focus}/poiId";
    public string Quests => $"{Root}/active/quests";
    public string Pois => $"{Root}/active/map_poi";
    public string Inventory => $"{Root}/active/inv_items";

    /// <summary>
    /// A different node from Pois: the segment is "map_pois" under shared, against "map_poi" under
    /// active.
    /// </summary>
    public string SharedPois => $"{Root}/shared/map_pois";
    public string Players => $"{Root}/shared/player_info";

    public string TimeAdjustment(string pushKey) => $"{TimeAdjustments}/{pushKey}";

    public string Quest(string quest) => $"{Quests}/{quest}";

    /// <summary>The "q" keeps the keys from being read as a list's indices.</summary>
    public string QuestGoalStatus(string quest, string statusKey) => $"{Quest(quest)}/statusGoals/q{statusKey}/exitGoals/status";

    public string PoiState(string poi) => $"{Pois}/{poi}/state";

    /// <summary>
    /// Group "g1" of POI "p1" under the root "tgs/t1" gives
    /// "tgs/t1/active/map_poi/p1/state/contentGroups/g1".
    /// </summary>
    public string ContentGroup(string poi, string group) => $"{PoiState(poi)}/contentGroups/{group}";

    public string Item(string slug) => $"{Inventory}/{slug}";

    /// <summary>
    /// Kept under shared and not under PoiState. The same ids give
    /// "tgs/t1/shared/map_pois/p1/g1/mg", and ChallengeUser appends "/users/" and the user id.
    /// </summary>
    public string Challenge(string poi, string group) => $"{SharedPois}/{poi}/{group}/mg";

    public string ChallengeUser(string poi, string group, string uid) => $"{Challenge(poi, group)}/users/{uid}";

    public string Player(string uid) => $"{Players}/{uid}";
}
