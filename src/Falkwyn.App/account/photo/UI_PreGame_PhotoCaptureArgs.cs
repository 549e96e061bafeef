namespace FKW.Common.UI;

/// <summary>The page on which a team's photo is taken. The callback is given the picture that the player accepts, and owns it.</summary>
public sealed class UI_PreGame_PhotoCaptureArgs(object? owner, Action<Texture?>? callback)
    : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true)
{
    public const string Id = "photo_capture";

    public Action<Texture?>? _callback => callback;
}
