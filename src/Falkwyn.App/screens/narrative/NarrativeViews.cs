namespace FKW.Quest.UI;

/// <summary>The root of the intro.</summary>
public sealed class Q_IntroNarrativeController : UI_ViewInstance<Q_IntroNarrativeArgs>;

/// <summary>The root of the outro.</summary>
public sealed class Q_OutroNarrativeController : UI_ViewInstance<Q_OutroNarrativeArgs>;
