namespace FKW.Common.UI;

/// <summary>
/// A banner that shows while the database is offline. It waits a second each way, so that a blip shows nothing. While the server
/// turns the phone away, it says so, and the first refusal, or one after the player asked to try again, explains what to do.
/// </summary>
public sealed class UI_ConnectionIndicator(Animator _animator, Node _tooltipAnchor, Label _text) : Component
{
    // Whether the player has been told since the phone was last served, or last asked to try again.
    private bool _told;

    public void OnIconClicked()
    {
        ErrorGuard.Run($"{GetType().Name} Error going online", Backend.Database.GoOnline);
        AppUI.Instance.ClearOwnersUIs(this);
        if (Backend.Database.TurnedAway)
        {
            // The answer to this attempt is told again.
            _told = false;
            return;
        }

        // Not full page: a second tap must reach the banner again, which replaces the tooltip, not close it.
        AppUI.Instance.AddUI(new UI_TooltipArgs(this, _tooltipAnchor, Loc.Text("Ref_0935_connection_issues"), fullPage: false));
    }

    protected override void OnCreate()
    {
        var database = Backend.Database;
        database.OnConnection += Evaluate;
        database.OnTurnedAway += OnTurnedAway;
        WhenDestroyed(() =>
        {
            database.OnConnection -= Evaluate;
            database.OnTurnedAway -= OnTurnedAway;
        });
    }

    protected override void OnEnable()
    {
        Evaluate(Backend.Database.ConState);
        OnTurnedAway(Backend.Database.TurnedAway);
    }

    private void Evaluate(bool reported)
    {
        FKW_Logger.Log($"Connection state changed, Icon controller configuring: {reported}");
        Tweens.After(this, 1, () => ErrorGuard.Run("Error setting connection icon", ShowState));
    }

    private void OnTurnedAway(bool turnedAway)
    {
        // A phone that is served again is connected: the banner keeps its words while it goes, rather than say it is offline.
        if (!turnedAway)
        {
            _told = false;
            AppUI.Instance.ClearOwnersUIs(this);
            return;
        }

        _text.Text = Loc.Text("Ref_9000_connection_turned_away");
        if (!_told)
        {
            _told = true;
            AppUI.Instance.ClearOwnersUIs(this);
            AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(
                this,
                Loc.Text("Ref_9000_turned_away_title"),
                Loc.Text("Ref_9000_turned_away_body"),
                Loc.Text("Ref_0008_retry"),
                Loc.Text("Ref_0007_dismiss"),
                OnIconClicked));
        }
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
        else
        {
            _text.Text = Loc.Text(Backend.Database.TurnedAway ? "Ref_9000_connection_turned_away" : "Ref_9000_connection_offline");
        }
    }
}
