namespace FKW.Common.UI;

/// <summary>A badge that shows only on a test server. It decides once, so it belongs in a scene after the init scene.</summary>
public sealed class UI_TestingServerInfo(CanvasGroup _cGroup) : Component
{
    protected override void OnStart() => _cGroup.Alpha = Backend.Database.LiveServer ? 0 : 1;
}
