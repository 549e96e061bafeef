/*
 * Builds the chase's screen and its target marker, and lists the game in Games for its puzzle
 * type. Chase gives Q_RunawayGame the layer for the markers and Target as their template;
 * Q_RunawayPOI then keeps each marker in place.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Runaway;

/// <summary>The runaway's markers and its one hint. The pointer passes through all of it to the map.</summary>
public static class RunawayTemplates
{
    public static Mini_Game[] Games => [new(PuzzleTypes.MAP_RUNAWAY, 0, Chase)];

    private static Node Chase()
    {
        var hint = Row(12, Kit.Icon("walk").Tint(Palette.Gold), Hint("Ref_9000_runaway_hint").Grow())
            .Pad(Kit.Gap).DockBottom(above: 32, sides: Kit.Margin).Surface();
        var root = Root(Group("targets").Fill().As(out var targets), hint).NoHits().With(out var fanfare, new FKW_PlaySound(Sounds.Win));
        var game = new Q_RunawayGame(targets, Target);
        game.OnComplete += _ => fanfare.Play();
        return root.Playing(game, "runaway/tutorial");
    }

    private static Node Target()
    {
        var pin = MarkerTemplates.Pin(out var body, Prop("runaway/footprints"));
        body.Color = Palette.Gold;
        pin.Animated(states => states.AtStart(clip => clip.Append(pin.TweenScale(1.15f, 0.5f)).Swinging()));
        // The size of 80 lasts only where the POI has no radius; otherwise Q_RunawayPOI resizes
        // the ring to the ground it covers.
        return Group("runaway-target", MapTemplates.Ring(out _, ColourID.primary).Size(80).As(out var ring), pin).NoHits()
            .With(new Q_RunawayPOI(ring));
    }
}
