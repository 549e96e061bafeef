/*
 * Keeps the parameter names in one place, for use as keys such as the one a VO_AnalyticRow carries
 * beside its value and type. As with the events, the text is what counts: AR_S stands for
 * "ar_supported", while AR is an event.
 */
namespace FKW.Common;

/// <summary>The names of the parameters of the app's own analytics events.</summary>
public static class AnalyticFields
{
    public const string GAME_ID = "g_id";
    public const string GAME_DURATION = "g_dur_s";
    public const string TEAM_COUNT = "t_count";
    public const string TEAM_ID = "t_id";
    public const string STATUS = "status";
    public const string POI_ID = "poi_id";
    public const string POI_COUNT = "poi_count";
    public const string POI_TRIGGER = "trigger";
    public const string CHALLENGE_DUR = "c_dur_s";
    public const string CHALLENGE_ATTEMPTS = "c_attempts";
    public const string SUB_SUSPECT = "susp_en";
    public const string SUB_WEAPON = "weapon_en";
    public const string ITEM_ID = "item_id";
    public const string APP_VER = "app_ver";
    public const string AR_S = "ar_supported";
}
