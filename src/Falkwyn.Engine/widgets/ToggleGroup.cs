namespace Falkwyn.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Selected => Members.Find(static toggle => toggle is { IsOn: true, IsDestroyed: false });

    internal List<Toggle> Members { get; } = [];
}
