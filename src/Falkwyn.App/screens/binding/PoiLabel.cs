namespace FKW.Quest.UI;

/// <summary>A label that says one thing about its POI.</summary>
public abstract class PoiLabel : PoiWidget
{
    public const string Pending = "Processing...";

    public Label Text => field ??= Node.Require<Label>();

    protected virtual string Placeholder => Pending;

    /// <summary>Null leaves the placeholder.</summary>
    protected abstract string? Describe(Q_PoiController poi);

    protected override void ConfigureUI() => Text.Text = (_poiCon is { } poi ? Describe(poi) : null) ?? Placeholder;
}
