namespace FKW.Common;

/// <summary>The controller of the pre-game scene, which owns the games list.</summary>
public sealed class SC_PreGame : VolatileSingleton<SC_PreGame>
{
    protected override void OnEnable() => AppUI.Instance.AddUI(new UI_PreGameListArgs(this));

    protected override void OnDisable() => AppUI.Existing?.ClearOwnersUIs(this);
}
