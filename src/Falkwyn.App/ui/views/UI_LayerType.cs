namespace FKW.Common;

/// <summary>The layers that views open on; <see cref="UI_LayerController"/> gives each its policy.</summary>
public enum UI_LayerType
{
    page,
    view,
    dialouge,
    notification,
    toast,
    poiTooltip,
    player,
    tooltip,
    narrative,
    tutorial,
}
