/*
 * Carries a title and body to the notification layer; the public constructor uses this class's id,
 * while a subclass passes its own through the protected one to get another view.
 */
namespace FKW.Common.UI;

/// <summary>A message that offers no choice.</summary>
public class UI_NotificationArgs : UI_BaseArgs
{
    public const string Id = "notification_block";

    public UI_NotificationArgs(object? owner, string title, string body) : this(Id, owner, title, body)
    {
    }

    protected UI_NotificationArgs(string id, object? owner, string title, string body)
        : base(owner, id, UI_LayerType.notification, backEnabled: true) => (_title, _body) = (title, body);

    public string _title { get; }

    public string _body { get; }
}
