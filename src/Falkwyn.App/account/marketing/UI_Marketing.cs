namespace FKW.Common.UI;

/// <summary>The consent dialog. The phone keeps the switch's position, and whether the server is known to hold it.</summary>
public sealed class UI_Marketing(
    UI_Button _affirmaticeBtn, UI_Button _closeButton, Label _reasonTxt, UI_MarketingRow _emailPrefs, UI_MarketingState _mStateWidget)
    : UI_ViewInstance<UI_MarketingArgs>
{
    public const string _stateRef = "fkw_marketing_prefs_uploaded";
    public const string _emailMarketingID = "fkw_marketing_email_setting";

    private bool _setting;

    /// <summary>Raised whenever the upload state is stored.</summary>
    public static event Action? OnMarketingPrefs;

    /// <summary>The last choice made on this phone did not reach the server.</summary>
    public static bool UploadFailed => Device.Preferences.GetInt(_stateRef, fallback: 1) == 0;

    public string LastError { get; private set; } = "";

    public static void SetLocalMarketingPrefsState(int value)
    {
        Device.Preferences.SetInt(_stateRef, value);
        Device.Preferences.Save();
        OnMarketingPrefs?.Invoke();
    }

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is not { } data)
        {
            return;
        }

        // The stored position may be another account's, or older than a choice made on another phone.
        if (!UploadFailed)
        {
            Device.Preferences.SetInt(_emailMarketingID, DAT_User.Data?.marketing is { email: true } ? 1 : 0);
        }

        LastError = FKW_Tools.ParseFunctionError(null, "Confirm marketing settings");
        _reasonTxt.Text = Loc.Text(data._reasonRef);
        _emailPrefs.Initialise(Loc.Text("Ref_0629_marketing_email"), _emailMarketingID);
        _mStateWidget.Initialise();
        ShowState(UploadFailed ? MarketingPermState.PENDING : MarketingPermState.NONE);
        _closeButton.Node.SetActive(UploadFailed);
        _affirmaticeBtn.Button.Clicked += Confirm;
        _closeButton.Button.Clicked += data.Remove;
    }

    /// <summary>Also true while the server's value is unknown, so that a withdrawal is never taken for granted.</summary>
    public bool ChoicesChanged() => DAT_User.Data?.marketing?.email != _emailPrefs.TogState;

    public void SendPreferences()
    {
        if (_setting)
        {
            return;
        }

        _setting = true;
        ShowState(MarketingPermState.LOADING);
        OpenSetMarkwetingUI(FunctionState.Loading);
        var choice = new VO_Marketing { email = _emailPrefs.TogState };
        var json = FKW_Tools.ToJson(new VO_MarketingArgs { userID = AppRoot.Session.User._uid, data = choice });
        Backend.Service.QueueCloudTask<string>("UpdateMarketingConsent", json, 0, (ok, message, result, code) =>
        {
            FKW_Logger.Log($"Marketing settings JSon: {json}");
            FKW_Logger.Log($"Function call complete, Message: {message}, Data: {result}, Code: {code}");
            OnAnswer(ok, code);
        });
    }

    public void OpenSetMarkwetingUI(FunctionState state) => AppUI.Instance.AddUI(new UI_FunctionUIArgs(
        this, "Marketing Preferences", "Setting Preferences...", "Preferences set", LastError, SendPreferences, state));

    public void OnUserData() => FKW_Logger.Log("User marketing choices have changed.");

    protected override void OnCreate() => DAT_User.Follow(this, OnUserData);

    private void Confirm()
    {
        if (ChoicesChanged())
        {
            SendPreferences();
        }
        else
        {
            SetLocalMarketingPrefsState(1);
            Data?.Remove();
        }
    }

    private void OnAnswer(bool ok, string code)
    {
        LastError = FKW_Tools.ParseFunctionError(code, "Update Marketing Consent");
        OpenSetMarkwetingUI(ok ? FunctionState.Success : FunctionState.Failure);
        _setting = false;
        ShowState(ok ? MarketingPermState.COMPLETE : MarketingPermState.PENDING);
        _closeButton.Node.SetActive(!ok);
        SetLocalMarketingPrefsState(ok ? 1 : 0);
        if (ok)
        {
            Data?.Remove();
        }
    }

    // The back key can close the dialog while its answer, or a retry, is still to come.
    private void ShowState(MarketingPermState state) => _mStateWidget.OrNull()?.SetState(state);
}
