namespace Falkwyn.Bench;

/// <summary>The screens measured so far, in the order they were met.</summary>
internal sealed class ScreenCosts
{
    private readonly OrderedDictionary<string, ScreenCost> _byName = [];

    public IReadOnlyList<ScreenCost> All => _byName.Values;

    /// <summary>Targets missed that are not those of a screen.</summary>
    public List<string> OtherMisses { get; } = [];

    public ScreenCost this[string name] => _byName.TryGetValue(name, out var cost) ? cost : _byName[name] = new ScreenCost(name);
}
