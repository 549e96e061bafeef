namespace Falkwyn.Driver;

/// <summary>What a phone is switched on with.</summary>
/// <param name="Folder">Its data folder, which must exist.</param>
/// <param name="Clock">
/// Its clock. A host that steps a clock of its own holds it still while it waits for the network, so the limits that the phone keeps
/// in real time (how long a request may take, how long the realtime socket may be silent) would be met by a busy machine rather than
/// by a slow server: with such a clock they become guards against a hang, unless <see cref="RealTimeLimits"/> says otherwise.
/// </param>
/// <param name="Seed">Makes its randomness repeatable.</param>
public sealed record PhoneSetup(string Folder, TimeProvider Clock, int? Seed = null)
{
    /// <summary>Keeps the real-time limits as they are on a real phone, for a host that tries a server that never answers.</summary>
    public bool RealTimeLimits { get; init; }

    /// <summary>Whether the phone's real-time limits are guards against a hang.</summary>
    public bool GuardsOnly => Clock != TimeProvider.System && !RealTimeLimits;
}
