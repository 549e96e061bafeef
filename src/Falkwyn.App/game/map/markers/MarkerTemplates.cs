namespace FKW.Quest.UI;

/// <summary>The views that stand on the map, upright however it is turned.</summary>
public static class MarkerTemplates
{
    private const float PinWidth = 64;
    private const float PinHeight = 80;

    private static readonly Color Walker = Color.Hex(0x3B7BF5);

    public static UI_Prefab[] Views =>
    [
        new(Q_SS_QuestPoiArgs.Id, QuestPoi),
        new(Q_SS_PersonPoiArgs.Id, PersonPoi),
        new(Q_AmenitiesPoiArgs.Id, Amenity),
        new(Q_PlayerIconArgs.Id, Player),
        new(Q_PauseIconArgs.Id, PauseIcon),
        new(Q_ZeroZeroMarkerArgs.Id, ZeroMarker),
    ];

    /// <summary>
    /// A pin whose tip is its pivot, with a face in its head. Pans that start on it reach the map, and a tap beside its stem
    /// reaches the pin behind it.
    /// </summary>
    public static Node Pin(out Image body, params ReadOnlySpan<Node?> face) =>
        Picture("map/pin").With(new ClickThroughAlpha())
            .Holding(Picture(out body, "map/pin-body").Fill().NoHits(), Group("face", face).Size(44).At(0, 8))
            .Size(PinWidth, PinHeight).Pivot(new Vector2(0.5f, 0.06f)).OnLayer(TileMapAdaptor.ZoomableLayer);

    /// <summary>Makes the parent of the POI markers scale them. The smallest is still large enough for a finger.</summary>
    public static Node WithMarkerFocus(this Node gameViews)
    {
        gameViews.FindNode(nameof(UI_LayerType.poiTooltip))!.Add(new Q_POI_FovRoutine { _minScale = 0.72f });
        return gameViews;
    }

    private static Node QuestPoi() => PoiMarkerParts.QuestPin().With(new Q_SS_QuestPoi());

    private static Node PersonPoi() => PoiMarkerParts.PersonPin().With(new Q_SS_PersonPoi());

    private static Node Amenity() =>
        Group(AmenityTemplates.Sign(28)).Size(48).Background(Palette.Outline, 14).Border(Color.White, 3)
            .OnLayer(TileMapAdaptor.ZoomableLayer).Tappable().NoPressReaction().With(new Q_AmeinityBtn(), new Q_AmenitiesPoi());

    private static Node ThemedPin(ColourID slot, Node glyph)
    {
        var pin = Pin(out var body, glyph);
        body.Node.Themed(slot);
        return pin;
    }

    // Only the dot takes the pointer: the icon lies over the marker of whichever POI the player has reached.
    private static Node Player() =>
        Group(
            Group().With(new HeadingCone { Color = Walker }).Size(200).NoHits().Named("heading").With(new FKW_CompassDir()),
            Shape(Walker.WithAlpha(0.22f), Box.Round).Size(44).NoHits(),
            Shape(Walker, Box.Round).Border(Color.White, 4).Size(26).RoundHits())
        .Size(44).OnLayer(TileMapAdaptor.PlayerLayer).With(new Q_PlayerIconCon());

    private static Node PauseIcon() =>
        Group(ThemedPin(ColourID.background, Kit.Icon("flag", 24)).NoHits().As(out var icon)).With(new Q_PauseIcon(icon));

    private static Node ZeroMarker() =>
        Group(Kit.Chip(out _, "Ref_9000_map_no_position", "signal-off").Height(40).At(0, -56).NoHits()).With(new Q_ZeroZeroMarker());
}
