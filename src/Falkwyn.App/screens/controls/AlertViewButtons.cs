namespace FKW.Quest.UI;

/// <summary>A view's button with an attention dot, which goes out when the view is opened.</summary>
public abstract class AlertViewButton(FKW_AlertWidget alert) : ViewButton
{
    protected FKW_AlertWidget _alertWidget => alert;

    protected bool _alertShown { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Button.Clicked += () =>
        {
            StopAllRoutines();
            if (_alertShown)
            {
                ShowAlert(false);
            }
        };
    }

    protected void ShowAlert(bool shown)
    {
        _alertShown = shown;
        alert.SetShow(shown);
    }
}

/// <summary>Opens the inventory. A gain lights its dot.</summary>
public class Q_InventoryBtn(FKW_AlertWidget alert) : AlertViewButton(alert)
{
    protected override UI_BaseArgs View() => new Q_InventoryViewArgs(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        Game.Bus.OnInventoryChanged.Follow(
            this, (item, delta) => this.Guarded(() => OnInventoryChanges(item, delta), "OnInventoryChanged"));
    }

    protected virtual void OnInventoryChanges(Q_VO_InventoryItem item, int delta)
    {
        if (delta > 0 && !_alertShown)
        {
            ShowAlert(true);
        }
    }
}

/// <summary>Opens the quests. Any change of one lights its dot.</summary>
public sealed class Q_QuestViewBtn(FKW_AlertWidget alert) : AlertViewButton(alert)
{
    protected override UI_BaseArgs View() => new Q_QuestViewArgs(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        Game.Bus.OnQuestChanged.Follow(this, _ => this.Guarded(() => ShowAlert(true), "OnQuestChanged"));
    }
}
