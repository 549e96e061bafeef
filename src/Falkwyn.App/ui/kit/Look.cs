namespace FKW.Common.UI;

/// <summary>How much a button stands out. A screen has one primary action.</summary>
public enum Look
{
    Primary,
    Secondary,
    Quiet,
    Danger,

    /// <summary>For controls on the light map.</summary>
    Dark,

    /// <summary>No background.</summary>
    Plain,
}
