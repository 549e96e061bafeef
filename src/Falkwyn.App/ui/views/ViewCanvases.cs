namespace FKW.Common.UI;

/// <summary>The two canvases that views open on, each with its manager.</summary>
public static class ViewCanvases
{
    public const int GameOrder = 10;

    /// <summary>For what a scene draws itself between the two, such as the sign-in panels.</summary>
    public const int SceneOrder = 20;

    public const int AppOrder = 100;

    private static readonly UI_LayerType[] BottomFirst =
    [
        UI_LayerType.poiTooltip, UI_LayerType.player, UI_LayerType.page, UI_LayerType.view, UI_LayerType.dialouge,
        UI_LayerType.narrative, UI_LayerType.notification, UI_LayerType.tutorial, UI_LayerType.tooltip, UI_LayerType.toast,
    ];

    /// <summary><see cref="AppUI"/>. The overlays are drawn above every view and beneath the curtain.</summary>
    public static Node App(FKW_UI_Map views, params ReadOnlySpan<Node?> overlays) =>
        Group("AppUI", Layers(AppOrder, views).Holding(overlays).Holding(Curtain(out var curtain)).As(out var canvas))
            .With(new AppUI(canvas, curtain));

    /// <summary>A game scene's manager. The layer parents are named after their layers.</summary>
    public static Node Game(out GameUI manager, FKW_UI_Map views, params ReadOnlySpan<Node?> overlays)
    {
        var canvas = Layers(GameOrder, views).Holding(overlays).With(new ThemeScope(ThemeParent.game_level));
        canvas.FindNode(nameof(UI_LayerType.tutorial))!.Add(TutorialTemplates.Controller());
        return Group("GameUI", canvas).With(out manager, new GameUI(canvas));
    }

    private static Node Layers(int order, FKW_UI_Map views)
    {
        var parents = BottomFirst.ToDictionary(layer => layer, layer => Group(layer.ToString()).Fill());
        return Screen(order, [.. BottomFirst.Select(layer => parents[layer])]).With(new UI_AppUiMap(views, parents));
    }

    private static Node Curtain(out Animator animator) =>
        Group("curtain", Picture("brand/emblem").Size(128).At(0, 40), Kit.Spinner().At(0, -80))
            .Fill()
            .Background(Palette.Ink)
            .ShownBy(out animator, AppUI.CurtainParameter, seconds: 0.35f);
}
