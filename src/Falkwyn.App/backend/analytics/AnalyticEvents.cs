/*
 * Keeps the event names in one place, so that callers don't repeat the texts. A constant's name
 * and its text can differ, as with ANSWER_SUBMIT and "mh_submit_solution"; the text is the value
 * used.
 */
namespace FKW.Common;

/// <summary>The names of the app's own analytics events.</summary>
public static class AnalyticEvents
{
    public const string CHALLENG_COMPLETE = "challenge_complete";
    public const string ANSWER_SUBMIT = "mh_submit_solution";
    public const string FINISH_GAME = "fin_game";
    public const string FOUND_POI = "poi_found";
    public const string ITEM_USED = "item_used";
    public const string TEAM_CREATED = "team_created";
    public const string LEADER_FORCE = "netw_force_leader";
    public const string POI_FORCE = "netw_force_poi";
    public const string VERSION_FORCE = "app_ver_force";
    public const string AR = "ar";
    public const string AR_CLOSE = "ar_close";
}
