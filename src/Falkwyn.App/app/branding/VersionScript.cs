namespace FKW.Common.Util;

/// <summary>Writes the app's version on its node's label.</summary>
public sealed class VersionScript : Component
{
    protected override void OnStart() => Node.Require<Label>().Text = $"V-{Device.App.Version}";
}
