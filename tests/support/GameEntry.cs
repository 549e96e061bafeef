/*
 * Brings the app to a game scene by direct calls, with no taps through the screens before it.
 * Start comes first, since it sets up the shell, the season scenes and the backend; SignIn then
 * uses that backend, and Open puts a game in the session and loads its season. All state lives in
 * the app's own statics, so Start and SignIn check it and skip what is already done.
 */
using FKW;

namespace Falkwyn.Testing;

/// <summary>The short way into a game scene. It runs inside the phone.</summary>
internal static class GameEntry
{
    /// <summary>
    /// SignIn's guard reads another flag, _authState, so SignIn can do nothing while this is still
    /// false.
    /// </summary>
    public static bool IsSignedIn => AppRoot.Session.User._varifiedState && Backend.Database.ConState;

    public static void Start(bool withoutScreens)
    {
        if (AppUI.Existing is null)
        {
            FalkwynApp.StartShell();
        }

        // Picks scenes by enum value, so a season numbered below season_default gets no
        // registration.
        foreach (var season in Enum.GetValues<SceneIDs>().Where(id => id >= SceneIDs.season_default))
        {
            Scenes.Register(season.ToString(), () =>
            {
                var config = GameScene.Configuration(season);
                if (withoutScreens)
                {
                    config._uiMap = new FKW_UI_Map([.. StandIns.Views, .. config._uiMap!._Prefabs]);
                }

                return GameScene.Build(season, config);
            });
        }

        if (!Backend.Service.IsCloudService)
        {
            Backend.Service.Initialise();
        }
    }

    public static void SignIn(string email, string password)
    {
        if (!AppRoot.Session.User._authState)
        {
            Backend.Service.SignIn(email, password);
        }
    }

    public static void Open(string game, string pointer, string teamMeta, bool withIntro)
    {
        var meta = FKW_Tools.DeserializeRefType<VO_GtsMeta>(teamMeta)!;
        AppRoot.Session.SelectedGame =
            new VO_GameCard(FKW_Tools.DeserializeRefType<VO_GameMeta>(game), FKW_Tools.DeserializeRefType<VO_GamePointer>(pointer))
            {
                _gameValidation = true,
                _tgsMeta = meta,
            };

        // As for a player who has seen the tips, which would otherwise cover the map in mid-test.
        Device.Preferences.SetInt($"{AppRoot.Session.GameId}-hud", 1);
        if (!withIntro)
        {
            IntroSeen.Store();
        }

        // Runs last, as the selected game and both stored marks must be in place before the season
        // loads.
        AppRoot.Instance.SceneLoader.LoadSeason(meta.season!.gt_uid, meta.season.seasUID);
    }
}
