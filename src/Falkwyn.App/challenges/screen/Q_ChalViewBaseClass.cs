namespace FKW.Quest.UI;

/// <summary>
/// A widget of the challenge screen. It is bound to a POI, and redraws when the POI, its challenge or the leader changes.
/// </summary>
public abstract class Q_ChalViewBaseClass : UI_Base, I_poi_bound
{
    private bool _subscribed;

    protected Q_PoiCompositeController? _pCon { get; private set; }

    /// <summary>Null while the widget is unbound or a record is missing: it then keeps its neutral look.</summary>
    protected ChallengeState? Current { get; private set; }

    /// <summary>The permissions that the challenge's game cannot run without.</summary>
    protected string[] RequiredPerms => (ViewInstance as Q_ChallengeArgs)?._mgFactory?.GetRequiredPerms() ?? [];

    protected float CanvasScale => Node.Canvas?.ScaleFactor ?? 1;

    public virtual void SetPoiData(FKW_PoiController? poi)
    {
        _pCon = poi as Q_PoiCompositeController;
        if (!_subscribed)
        {
            _subscribed = true;
            Game.Bus.OnPoiData.Follow(this, OnPoiData);
            Game.Bus.OnSharedPoi.Follow(this, OnSharedDataEvent);
            Game.Bus.OnTeamLeaderChanged.Follow(this, OnLeader);
        }

        Refresh();
    }

    public abstract void ConfigureUI();

    protected override void OnEnable() => ConfigureUI();

    /// <summary>Opens a warning on the game's layers, which closes with this widget at the latest.</summary>
    protected void Confirm(string titleKey, string body, Action accepted)
    {
        var views = Game.UI;
        views.AddUI(new UI_WarnDecisionArgs(
            this, Loc.Text(titleKey), body, Loc.Text("Ref_0002_accept"), Loc.Text("Ref_0004_cancel"), accepted));
        CloseWithMe(views);
    }

    /// <summary>Opens a view on the app's layers, which closes with this widget at the latest.</summary>
    protected void Tell(UI_BaseArgs view)
    {
        AppUI.Instance.AddUI(view);
        CloseWithMe(AppUI.Instance);
    }

    private void CloseWithMe<T>(T views) where T : Component, IUI_Manager => WhenDestroyed(() => views.OrNull()?.ClearOwnersUIs(this));

    // A screen that is fading out stays on its challenge, though the POI may already be at the next one.
    private void Refresh()
    {
        if (ViewInstance is not { IsRemoved: true })
        {
            Current = ChallengeState.Of(_pCon);
            ConfigureUI();
        }
    }

    private void OnPoiData(FKW_PoiController poi)
    {
        if (poi.Key == _pCon?.Key)
        {
            _pCon = poi as Q_PoiCompositeController;
            this.Guarded(Refresh);
        }
    }

    private void OnSharedDataEvent(string poiKey)
    {
        if (poiKey == _pCon?.Key)
        {
            this.Guarded(Refresh, "OnSharedPoi");
        }
    }

    private void OnLeader() => this.Guarded(Refresh, "OnTeamLeaderChanged");
}
