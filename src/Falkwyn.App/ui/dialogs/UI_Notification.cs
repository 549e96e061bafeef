namespace FKW.Common.UI;

/// <summary>The view of a message; its template supplies the control that closes it.</summary>
public class UI_Notification(Label _headerTxt, Label _bodyTxt) : UI_ViewInstance<UI_NotificationArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        _headerTxt.Text = Data?._title ?? "";
        _bodyTxt.Text = Data?._body ?? "";
    }
}

/// <summary>The view of a warning message; only its template differs.</summary>
public sealed class UI_NotificationWarn(Label header, Label body) : UI_Notification(header, body);
