namespace FKW.Common.UI;

/// <summary>Where the review page was opened from.</summary>
public enum FKW_ReviewMode
{
    /// <summary>The games list.</summary>
    Default,
    PostGame,

    /// <summary>A running game, which keeps its selected card when the page closes.</summary>
    InGame,
}
