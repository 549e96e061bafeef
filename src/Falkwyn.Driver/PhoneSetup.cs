namespace Falkwyn.Driver;

/// <summary>What a phone is switched on with.</summary>
/// <param name="Folder">Its data folder, which must exist.</param>
/// <param name="Seed">Makes its randomness repeatable.</param>
public sealed record PhoneSetup(string Folder, TimeProvider Clock, int? Seed = null);
