namespace FKW.Common.UI;

/// <summary>A button that closes the view it is in.</summary>
public class FKW_ViewDismiss : UI_Button
{
    protected override void OnCreate() => Button.Clicked += () => ViewInstance?.Remove();
}

/// <summary>The close button of a camera view.</summary>
public sealed class UI_BtnCloseCamera : FKW_ViewDismiss;
