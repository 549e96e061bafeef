namespace FKW.Common.UI;

/// <summary>A message that is styled as a warning.</summary>
public sealed class UI_NotificationWarnArgs(object? owner, string title, string body) : UI_NotificationArgs(Id, owner, title, body)
{
    public new const string Id = "notification_warn_block";
}
