namespace FKW.Trivia;

/// <summary>
/// A view in which the leader trades crystals. Nothing is written without a verified network, and only one trade is under way at
/// a time, because the quantities are written as absolute values.
/// </summary>
/// <param name="_synthBtn">Makes the trade.</param>
/// <param name="_retryDiv">Holds the control for <see cref="Retry"/>, and shows once an attempt has failed.</param>
public abstract class CrystalExchangeView(Button _synthBtn, CollapsableLayout _retryDiv) : UI_ViewInstance
{
    private const float NetworkSeconds = 2;
    private const int RetriesBeforeAdvice = 2;

    private int _retryCounter;

    protected static Q_TriviaManager Trivia => Q_TriviaManager.Instance!;

    private bool IsBusy
    {
        get;
        set => (field, _synthBtn.Interactable) = (value, !value);
    }

    public override void OnDataSet()
    {
        base.OnDataSet();
        _synthBtn.Clicked += SubmitTransaction;
    }

    public void SubmitTransaction()
    {
        if (!Game.IsLeader)
        {
            Cancel();
        }
        else if (!IsBusy && _data is { IsRemoved: false })
        {
            StartRoutine(PerformNetworkCheckAsync());
        }
    }

    public void Retry()
    {
        if (++_retryCounter <= RetriesBeforeAdvice)
        {
            SubmitTransaction();
            return;
        }

        _retryCounter = 0;
        Game.UI.AddUI(new UI_NotificationArgs(
            this, Loc.Text("Ref_0044_net_fail_poi_info"), Loc.Text("Ref_0045_synth_con_fail", Trivia.ResourcePlural)));
    }

    public void Cancel() => _data?.Remove();

    public void OkAction()
    {
    }

    /// <summary>The writes of the trade, from the inventory as it is now; null when it can no longer be made.</summary>
    protected abstract Dictionary<string, object?>? BuildWrites();

    private IEnumerator<Wait> PerformNetworkCheckAsync()
    {
        IsBusy = true;
        _retryDiv.SetCollapsableDiv(false);
        yield return Wait.Frame;

        var (verifier, deadline) = (AppRoot.Instance.NetworkVerifyer, Time.Seconds + NetworkSeconds);
        verifier.ForceReverification();
        FKW_ConnectionSpinner.Instance?.AddLoading(NetworkSeconds);
        yield return Wait.Until(() => verifier.Status == NetworkStatus.Verified || Time.Seconds >= deadline);

        if (_data is not { IsRemoved: false })
        {
            yield break;
        }

        if (verifier.Status != NetworkStatus.Verified)
        {
            OnFailure();
            AppUI.Instance.AddUI(new UI_WarnDecisionArgs(
                this,
                Loc.Text("Ref_0037_net_check"),
                Loc.Text("Ref_0041_net_failure_task"),
                Loc.Text("Ref_0008_retry"),
                Loc.Text("Ref_0007_dismiss"),
                SubmitTransaction));
        }
        else if (!this.Guarded(OnSuccess, nameof(OnSuccess)))
        {
            OnFailure();
        }
    }

    private void OnSuccess()
    {
        if (!Game.IsLeader || BuildWrites() is not { } writes)
        {
            Cancel();
            return;
        }

        Backend.Database.UpdateMultipleFields(writes, (written, _, _) =>
        {
            if (written)
            {
                Cancel();
            }
            else if (this.IsAlive())
            {
                OnFailure();
            }
        });
    }

    private void OnFailure()
    {
        IsBusy = false;
        _retryDiv.SetCollapsableDiv(true);
    }
}
