/*
 * Builds the cipher style's panel: a wheel between a bezel and a pointer, with its sounds.
 * CipherWheel hands Disc, CipherLetter and Window to CipherCreator as templates, so no ring exists
 * until CipherAnagramStyle has the creator generate a word. The wheel node carries creator,
 * rotator and style together, and Puzzle finds the style there when it mounts the panel.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Anagram;

public static partial class AnagramTemplates
{
    /// <summary>
    /// Eight clicks 0.07 s apart fill 0.56 s, which is the loop length given, so the rhythm runs on
    /// evenly where the loop joins; change these numbers together.
    /// </summary>
    private static AudioClip Ratchet =>
        field ??= (Synth.Noise(0.02f).HighPass(1200) + Synth.Tone(210, 0.03f)).Decay().Repeat(8, 0.07f).Gain(0.6f).ToLoop(0.56f);

    private static AudioClip Deciphered => field ??= Synth.Melody("D5 F#5 A5 C#6 D6:3", 0.11f, Synth.Bell).Echo().Gain(0.35f);

    private static Node CipherWheel()
    {
        var wheel = Group("wheel").Size(412).RoundHits();
        wheel.With(out var creator, new CipherCreator(wheel, Disc, CipherLetter, Window))
            .With(out var rotator, new CipherRotator(wheel))
            .With(out var source, new AudioSource(Ratchet) { Loop = true })
            .With(out var ratchet, new OngoingAudio(source))
            .With(new CipherAnagramStyle(creator));
        rotator.onBeginDrag += ratchet.Play;
        rotator.onEndDrag += ratchet.Stop;
        var mounted = Group(Prop("anagram/bezel"), wheel, Prop("anagram/pointer").At(Anchor.Bottom, 0, -4)).Height(456);
        return Puzzle(out _, "cipher", 176, mounted, Deciphered);
    }

    /// <summary>
    /// Serves for the backing disc, the rings and the middle disc alike. The engraving starts
    /// inactive because CipherCreator calls for the texture on the last disc alone.
    /// </summary>
    private static Node Disc() =>
        Shape(out var face, Color.Hex(0x7654E0), Box.Round).Border(Color.Hex(0xA48BF5), 1.5f).Named("disc").RoundHits()
            .Holding(Prop(out var engraving, "anagram/engraving").Inactive()).With(new CipherDisc(face, engraving), new RotateObj());

    // The collider is tiny, so that the neighbours of a letter in the window stay out of it.
    private static Node CipherLetter() =>
        Group(Kit.Text(out var label, "", 20, FontWeight.ExtraBold).Literal().CenterText().Fill(-8).With(new LockRotation()))
            .Background(Palette.Ink, Box.Round).NoHits()
            .With(new CircleCollider { Radius = 4 }, new CipherLetterTile(label, Palette.Gold));

    private static Node Window() =>
        Group(
                "window",
                Shape(Color.Clear, Box.Round).Border(Palette.Gold, 3).As(out var frame)
                    .Holding(Shape(Palette.Gold.WithAlpha(0.2f), Box.Round).Fill().With(new Glow())))
            .NoHits().TriggerBox().Kinematic().With(new CipherSelectionZone(frame));
}
