namespace FKW.Quest.UI;

/// <summary>An attention dot that follows one of an active POI's flags.</summary>
public abstract class PoiAlert(FKW_AlertWidget? _alertWidget) : PoiWidget<Q_PoiCompositeController>
{
    protected Q_PoiStatusManager? Flags => _poiCon is { IsActive: true } poi ? poi.PoiVolitileState : null;

    protected abstract bool IsRaised(Q_PoiStatusManager flags);

    protected override void Subscribe() => Game.Bus.OnPoiVolitileState.Follow(this, OnPoiData);

    protected override void ConfigureUI() => _alertWidget?.SetShow(Flags is { } flags && IsRaised(flags));
}

/// <summary>Marks a POI that has just appeared.</summary>
public sealed class Q_NewPoiAlert(FKW_AlertWidget? alert) : PoiAlert(alert)
{
    protected override bool IsRaised(Q_PoiStatusManager flags) => flags.IsNew;
}

/// <summary>Marks a POI that has questions left to ask.</summary>
public sealed class Q_ChatAlert(FKW_AlertWidget? alert) : PoiAlert(alert)
{
    protected override bool IsRaised(Q_PoiStatusManager flags) => flags.HasChat;
}

/// <summary>Marks a POI that waits to be continued, and shows a group once it is complete.</summary>
public sealed class Q_PoiAlertStateIcon(CanvasGroup _completeGroup, FKW_AlertWidget? alert) : PoiAlert(alert)
{
    protected override bool IsRaised(Q_PoiStatusManager flags) => flags.IsAlert;

    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        _completeGroup.Alpha = Flags is { IsAlert: false, IsComplete: true } ? 1 : 0;
    }
}
