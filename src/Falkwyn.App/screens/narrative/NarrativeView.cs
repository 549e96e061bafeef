namespace FKW.Quest.UI;

/// <summary>The root of the intro and of the outro.</summary>
public sealed class NarrativeView : UI_ViewInstance;
