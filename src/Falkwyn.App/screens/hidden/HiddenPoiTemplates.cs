namespace FKW.Quest.UI;

/// <summary>The hot and cold panel of the play page.</summary>
public static class HiddenPoiTemplates
{
    private const float PanelHeight = 124;

    private static readonly Color Cold = Color.Hex(0x6CB8FF);

    /// <summary>
    /// Fills the page. The panel waits below the screen, and comes to rest with its lower edge this far above it and its sides this
    /// far inside the screen's.
    /// </summary>
    public static Node Panel(float above, float sides)
    {
        var thermometer = Group(
            Picture("lists/thermometer").Size(44, 100),
            Group(Shape(out var column, Cold, 4).Pivot(Anchor.Bottom).Fill().As(out var fill)).Size(10, 60).At(0, 10),
            Shape(out var bulb, Cold, Box.Round).Size(24).At(0, -29)).Size(44, 100);
        var body = Row(14, thermometer, Kit.Text(out var text, "", 15).Grow()).Pad((14, 0))
            .Background(Palette.Ink, 18).Themed(ColourID.background);
        var card = Stack(body).Pad(2).Size((Display.Phone.Width / Display.Phone.Scale) - (2 * sides), PanelHeight).With(out var rim, new Box { Color = Cold, Radius = Kit.CardRadius })
            .At(Anchor.Bottom).Pivot(Anchor.Top).Named("hot-cold")
            .With(out var panel, new Q_HiddenPoiInfoPanel([rim, column, bulb], fill, text)
            {
                _hot = new(Palette.Error, "Ref_9000_hidden_hot"),
                _warm = new(Palette.Warning, "Ref_9000_hidden_warm"),
                _cold = new(Cold, "Ref_9000_hidden_cold"),
                _primary = Palette.Secondary,
                _defStrRef = "Ref_9000_hidden_none",
                _widgetPosition = above + PanelHeight,
            })
            .With(out var sounds, new FKW_BaseAudioPool(Sounds.Standard));
        panel.OnReveal += () => sounds.PlayAudioGroup();
        panel.OnState += _ => thermometer.PunchScale(new Vector2(0.12f), 0.4f);
        return Group(card).Fill().NoHits();
    }
}
