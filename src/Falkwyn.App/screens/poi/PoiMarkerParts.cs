/*
 * Builds the two kinds of map pin for a POI from a shared body and set of badges. QuestPin and
 * PersonPin each make a face, then pass the body image to Live, which adds the state colours, the
 * badges and the tap button. The nodes and the components that drive them are joined by out
 * variables, so a badge has to be built before the component that receives it.
 */
namespace FKW.Quest.UI;

/// <summary>What a POI's pin says about its POI: its colour, its face and its badges.</summary>
public static class PoiMarkerParts
{
    /// <summary>
    /// A fixed colour and not a theme slot, which is why Live sets it through Q_PoiStateColour,
    /// apart from the themed states.
    /// </summary>
    private static readonly Color Spent = Color.Hex(0x7C82AB);

    /// <summary>An exclamation mark calls the team, a question mark waits for it to come back, and a tick is done with it.</summary>
    public static Node QuestPin()
    {
        // The glyph is kept so that Q_PoiStateSprite can swap its sprite as the quest moves on.
        var pin = MarkerTemplates.Pin(out var body, Picture(out var glyph).Size(28));
        var waiting = Resources.Sprite("screens/query");
        return pin.Live(body, ColourID.primary, ColourID.tertiary_varient).With(new Q_PoiStateSprite(
            [glyph],
            new(QuestStates.NONE, Resources.Sprite("map/exclamation")),
            new(QuestStates.FOUND, waiting),
            new(QuestStates.ACTIVE, waiting),
            new(QuestStates.COMPLETE, Kit.IconSprite("check"))));
    }

    public static Node PersonPin() =>
        MarkerTemplates.Pin(out var body, PoiTemplates.Avatar(42, Box.Round, unfoundBack: Color.Clear))
            .Live(body, ColourID.secondary_varient, ColourID.secondary, Picture("screens/won"));

    /// <summary>
    /// The done and waiting badges share one spot and are both handed to Q_PoiAlertStateIcon.
    /// Without a doneBadge the done group stays empty, as for QuestPin, whose own glyph turns into
    /// the tick.
    /// </summary>
    private static Node Live(this Node pin, Image body, ColourID unfound, ColourID underWay, Node? doneBadge = null) =>
        pin.Holding(
                Group(doneBadge?.Fill()).Size(22).At(21, 30).NoHits().Fading(out var done, shown: false),
                Badge(out var waiting, "map/exclamation", ColourID.primary).At(21, 30),
                Badge(out var fresh, "icons/star", ColourID.tertiary_varient).At(-21, 30),
                Badge(out var chat, "icons/chat", ColourID.background).At(23, -10))
            .With(
                new Q_PoiStateThemeColour(
                    [body], new(QuestStates.NONE, unfound), new(QuestStates.FOUND, underWay), new(QuestStates.ACTIVE, underWay)),
                new Q_PoiStateColour([body], new StateBoundColour(QuestStates.COMPLETE, Spent)),
                new Q_PoiAlertStateIcon(done, waiting),
                new Q_NewPoiAlert(fresh),
                new Q_ChatAlert(chat))
            .Tappable().NoPressReaction().With(new Q_PoiButton());

    private static Node Badge(out FKW_AlertWidget widget, string glyph, ColourID slot) =>
        FKW_AlertWidget.Dot(out widget, 24, slot).Holding(Picture(glyph).Size(14).NoHits());
}
