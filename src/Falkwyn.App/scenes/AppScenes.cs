namespace FKW;

/// <summary>The scenes outside a game.</summary>
public static class AppScenes
{
    private const int MinutesBetweenClearing = 5;

    public static Node Boot() => Group("Boot", Shell()).With(new FKW_AppLauncher());

    /// <summary>What stays for the whole run: each of these nodes leaves its scene as soon as it is created.</summary>
    public static Node Shell() =>
        Group(
            "Shell",
            ViewCanvases.App(ViewMaps.App, DebugTemplates.Panel()).With(new ClearUnusedAssets(MinutesBetweenClearing)),
            Group("Console").With(new LogConsole { Enabled = false }, new ConsoleController()),
            Group("Persistence").With(new PersistanceManager { ml_PersistableObjects = [new IMG_CahceIndex()], saveJson = true }));

    public static Node Init() =>
        Group("Init").With(out var init, new SC_Init()).Holding(Screen(ViewCanvases.SceneOrder, InitTemplates.Checks(init)));

    public static Node SignIn() =>
        Group("SignIn", Screen(ViewCanvases.SceneOrder, SignInTemplates.Panels()).Named("sign-in-scene")).With(new SC_Auth());

    public static Node PreGame() =>
        Group("PreGame").With(new SC_PreGame(), new FKW_Disclaimer(), new CON_MarketingChoices { _ask = true, _useDelay = true });
}
