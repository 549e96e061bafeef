namespace FKW.Common.UI;

/// <summary>How far a network check has got. The values are those of <see cref="FunctionState"/>, whose looks it shares.</summary>
public enum NetState
{
    Loading,
    Success,
    Failure,
}

/// <summary>Has the network verified afresh and shows the answer. Without one in time, it declares the network offline.</summary>
public sealed class UI_NetworkCheck(ProgressParts parts) : UI_ProgressView<UI_NetworkCheckArgs>(parts)
{
    private const float TimeoutSeconds = 2;

    private NetworkVerifier? _verifier;

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is not { } data)
        {
            return;
        }

        ConfigButtons(data, NetState.Loading);
        Parts._cancelBtn.Clicked += data._cancelAcc + data.Remove;
        Parts._retryBtn.Clicked += data._retryAcc + data.Remove;
        Parts._okBtn.Clicked += data._okAcc + data.Remove;

        // An answer that arrives while a cancelled dialog fades must not run the success action, which may cost the team time.
        data.Removed += StopChecking;
        var verifier = _verifier = AppRoot.Instance.NetworkVerifyer;
        verifier.StatusChanged += OnStatus;
        After(TimeoutSeconds, () => verifier.Status = NetworkStatus.Offline);
        verifier.ForceReverification();
    }

    protected override void OnDestroy() => StopChecking();

    private void OnStatus(NetworkStatus status)
    {
        if (status == NetworkStatus.PendingVerification || Data is not { IsRemoved: false } data)
        {
            return;
        }

        StopChecking();
        var verified = status == NetworkStatus.Verified;
        ConfigButtons(data, verified ? NetState.Success : NetState.Failure);
        if (verified)
        {
            data._onSuccessAcc?.Invoke();
        }
    }

    private void ConfigButtons(UI_NetworkCheckArgs data, NetState state) => ConfigButtons(data, (FunctionState)state);

    private void StopChecking()
    {
        StopAllRoutines();
        _verifier?.StatusChanged -= OnStatus;
    }
}
