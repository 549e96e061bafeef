/*
 * Fills the invite dialog with the team's code, as text and as a QR picture made from the same
 * string. OnDataSet wires the buttons and reads the session; Copy later takes the code from the
 * label, so what is copied is what is shown.
 */
namespace FKW.Common.UI;

/// <summary>The dialog that invites players to the selected team.</summary>
public sealed class UI_PregGame_TeamAddArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true)
{
    public const string Id = "team_add";
}

/// <summary>Shows the team's code, to be read out, copied or scanned.</summary>
public sealed class UI_PregGame_TeamAdd(Button _affirmativeBtn, Button _copyToClipboard, Image _qrRawImage, Label _teamCodeTxt)
    : UI_ViewInstance<UI_PregGame_TeamAddArgs>
{
    public override void OnDataSet()
    {
        // Wired before the checks, so the dialog can still be closed when no game or code is
        // found.
        _affirmativeBtn.Clicked += Close;
        _copyToClipboard.Clicked += Copy;
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError("Error displaying join team QR code, not game session detected");
            return;
        }

        if (AppRoot.Session.Tgs is not { } tgs)
        {
            FKW_Logger.LogError("Error displaying join team QR code, not tgs found");
            return;
        }

        _teamCodeTxt.Text = tgs;
        _qrRawImage.Texture = FKW_Tools.GenerateQR(tgs);
    }

    /// <summary>
    /// The texture was generated for this dialog alone, so it is destroyed with it.
    /// </summary>
    protected override void OnDestroy() => _qrRawImage.Texture?.Destroy();

    private void Close()
    {
        Data?.Remove();
        // The tooltip from Copy is owned by the button, not the dialog, so it is cleared
        // separately.
        AppUI.Instance.ClearOwnersUIs(_copyToClipboard);
    }

    private void Copy()
    {
        if (_teamCodeTxt.Text.Length > 0)
        {
            _teamCodeTxt.Text.CopyToClipboard();
            var text = Loc.Text("Ref_0026_copied");
            AppUI.Instance.AddUI(new UI_TooltipArgs(
                _copyToClipboard, _copyToClipboard.Node, text, overrideOrientation: true, fullPage: false, duration: 3));
        }
    }
}
