namespace FKW.Common.Util;

/// <summary>The seasons' pictures. Each set is a folder of assets/seasons, with a mascot in three moods and decorations.</summary>
public static class SeasonArt
{
    /// <summary>The set of a season that has none of its own.</summary>
    public const string Fallback = "falcon";

    public static Sprite? Mascot(string set, MascotState state) => Resources.Sprite($"seasons/{set}/{state.ToString().ToLowerInvariant()}");

    public static Sprite[] Flavour(string set) => Resources.Atlas($"seasons/{set}/flavour");

    public static SubThemeConfig[] For(string set, params string[] seasonIds)
    {
        MascotMap[] mascots = [.. Enum.GetValues<MascotState>().Select(state => new MascotMap(state, Mascot(set, state)))];
        var flavour = Flavour(set);
        return [.. seasonIds.Select(id => new SubThemeConfig(id, mascots, flavour))];
    }
}
