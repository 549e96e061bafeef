namespace FKW.Quest.UI;

/// <summary>Hides its subtree while a runaway is on the map, or shows it only then.</summary>
public sealed class Q_RunawayStateVis(bool _hideDuringRunaway = true) : UI_CanvasGroup
{
    public static bool RunawayCheck() => Game.Con.POI_VisOverride;

    protected override void OnCreate()
    {
        Game.Bus.OnPoiVisOverride.Follow(this, () => ErrorGuard.Run("Error reacting to poi vis change", ConfigureUI));
        ConfigureUI();
    }

    public void ConfigureUI() => SetVisibility(RunawayCheck() != _hideDuringRunaway);
}
