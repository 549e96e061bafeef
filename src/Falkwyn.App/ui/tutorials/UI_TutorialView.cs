namespace FKW.Common.UI;

/// <summary>The app's own tutorial, which clears the view layer.</summary>
public sealed class UI_TutorialViewArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "app_tutorial";
}

/// <summary>The view of the app's tutorial, which shows nothing but its way out.</summary>
public sealed class UI_TutorialView : UI_ViewInstance<UI_TutorialViewArgs>;
