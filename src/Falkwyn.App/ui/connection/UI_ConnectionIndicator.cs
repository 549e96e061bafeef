namespace FKW.Common.UI;

/// <summary>A banner that shows while the database is offline. It waits a second each way, so that a blip shows nothing.</summary>
public sealed class UI_ConnectionIndicator(Animator _animator, Node _tooltipAnchor) : Component
{
    public void OnIconClicked()
    {
        ErrorGuard.Run($"{GetType().Name} Error going online", Backend.Database.GoOnline);
        AppUI.Instance.ClearOwnersUIs(this);
        // Not full page: a second tap must reach the banner again, which replaces the tooltip, not close it.
        AppUI.Instance.AddUI(new UI_TooltipArgs(this, _tooltipAnchor, Loc.Text("Ref_0935_connection_issues"), fullPage: false));
    }

    protected override void OnCreate()
    {
        var database = Backend.Database;
        database.OnConnection += Evaluate;
        WhenDestroyed(() => database.OnConnection -= Evaluate);
    }

    protected override void OnEnable() => Evaluate(Backend.Database.ConState);

    private void Evaluate(bool reported)
    {
        FKW_Logger.Log($"Connection state changed, Icon controller configuring: {reported}");
        Tweens.After(this, 1, () => ErrorGuard.Run("Error setting connection icon", ShowState));
    }

    private void ShowState()
    {
        var connected = Backend.Database.ConState;
        FKW_Logger.Log($"Post delay connection state: {connected}");
        _animator.SetBool("show", !connected);
        if (connected)
        {
            AppUI.Instance.ClearOwnersUIs(this);
        }
    }
}
