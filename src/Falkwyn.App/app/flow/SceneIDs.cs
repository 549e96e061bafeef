namespace FKW.Common.Util;

/// <summary>The scenes that the app moves between. From <see cref="season_default"/> on, each is a season's game scene.</summary>
public enum SceneIDs
{
    none,
    init,
    auth,
    preGame,
    season_default,
    season_tallowby,
    season_brackwell,
    season_cindermoor,
    quest_default,
    season_glimmets,
    season_fenwhistle,
    season_q_tallowby,
    season_q_kestrow,
    season_q_shardle,
}
