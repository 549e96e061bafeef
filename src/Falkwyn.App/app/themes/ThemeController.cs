namespace FKW.Common.Util;

/// <summary>A theme: colours by slot, fonts by role and art by season, with the colours that a game lays over them.</summary>
public class ThemeController
{
    public event Action<ColourID>? OnColourSet;

    public List<ColorGroup> Colours { get; init; } = [];

    public List<FontGroup> Fonts { get; init; } = [];

    public SubThemeConfig[] SubThemes { get; init; } = [];

    protected List<ColorGroup> _overrideColours { get; private set; } = [];

    private SubThemeConfig? Season =>
        Array.Find(SubThemes, season => season.SeasonID == AppRoot.Session.SelectedGame?._tgsMeta?.season?.seasUID);

    /// <summary>White for a slot that the theme lacks.</summary>
    public virtual Color GetColor(ColourID id) => Find(_overrideColours, id) ?? Find(Colours, id) ?? Color.White;

    public virtual void ClearOverrides() => _overrideColours.Clear();

    /// <summary>Keeps the list itself, not a copy.</summary>
    public virtual void SetOverrideColours(List<ColorGroup> cols)
    {
        if (cols != _overrideColours)
        {
            _overrideColours.Clear();
            _overrideColours = cols;
        }
    }

    /// <summary>Tells the widgets of each overridden slot.</summary>
    public void UpdateOverrides() =>
        ErrorGuard.Run("Error setting colour in theme", () => _overrideColours.ForEach(group => OnColourSet?.Invoke(group._colID)));

    public FontGroup? GetFont(FontType id) => Fonts.Find(group => group._fontID == id);

    /// <summary>Leaves the image as it is when the season has no such picture.</summary>
    public void GetMascot(MascotState state, Image image)
    {
        var mascots = Season?.MascotMaps ?? [];
        if ((Array.Find(mascots, map => map._state == state) ?? Array.Find(mascots, map => map._state == MascotState.DEFAULT)) is { } found)
        {
            image.Sprite = found._sprite;
        }
    }

    /// <summary>An index that the season does not have picks a picture at random.</summary>
    public void GetFlavour(Image image, int index)
    {
        if (Season?.FlavourItems is { Length: > 0 } items)
        {
            image.Sprite = items.ElementAtOrDefault(index) ?? Rng.Pick(items);
        }
    }

    /// <summary>Adds a white or empty group for every slot and role that has none.</summary>
    public void ValidateArrays()
    {
        Colours.AddRange(
            [.. Enum.GetValues<ColourID>().Where(id => Find(Colours, id) is null).Select(id => new ColorGroup(id, Color.White))]);
        Fonts.AddRange([.. Enum.GetValues<FontType>().Where(id => GetFont(id) is null).Select(id => new FontGroup(id))]);
    }

    protected static Color? Find(List<ColorGroup> groups, ColourID id)
    {
        foreach (var group in groups)
        {
            if (group._colID == id)
            {
                return group._col;
            }
        }

        return null;
    }
}
