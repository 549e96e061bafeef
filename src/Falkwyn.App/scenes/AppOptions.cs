using Falkwyn.Cloud;

namespace FKW;

/// <summary>What the host starts the app with.</summary>
/// <param name="Cloud">The host's client, which the host also closes. Its server need not be up.</param>
public sealed record AppOptions(CloudClient? Cloud)
{
    /// <summary>Opens the mini-game simulator in place of the app, on the JSON map of POIs that this reads.</summary>
    public Func<string>? SimulatorContent { get; init; }
}
