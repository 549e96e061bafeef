/*
 * Builds the lock-pick board and wires its parts together. Padlock lays out the lock, the timing
 * slider and the tap button, gives the moving parts to a Q_LockPickController, and links that
 * controller's events to a Q_LockPick, which reports lost lives and the win. Pin is handed over as
 * a template, not called here, so the controller can make as many pins as the difficulty asks for.
 * The two sounds are synthesised on first use and then kept.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.LockPick;

/// <summary>The lock pick: a padlock cut away to show its pins, above the timing slider.</summary>
public static class LockPickTemplates
{
    private const float PinLift = 26;
    private static readonly Color Steel = Color.Hex(0xC9CDE6);

    public static Mini_Game[] Games => [new(PuzzleTypes.LOCK_PICK, 0, Padlock)];

    private static AudioClip Click =>
        field ??= (Synth.Noise(0.03f).HighPass(2500) + Synth.Bell(Synth.Note("A6"), 0.15f)).Decay().Gain(0.5f);

    private static AudioClip Rattle =>
        field ??= (Synth.Noise(0.04f).LowPass(1800) + Synth.Tone(170, 0.06f)).Decay().Repeat(4, 0.06f).Gain(0.5f);

    private static Node Padlock()
    {
        var scene = Scene("lockpick/door", 440,
            Prop("lockpick/shackle").At(Anchor.Top, 0, -54).As(out var shackle),
            Prop("lockpick/body").At(Anchor.Bottom, 0, 14).Holding(
                Row(2).Size(264, 184).At(Anchor.TopLeft, 62, -30).As(out var pins),
                Group().At(Anchor.TopLeft, 44, -166).As(out var home),
                Prop("lockpick/pick").At(Anchor.TopLeft, 0, -166).Pivot(new Vector2(0.99f, 0.95f))
                    .With(out var pick, new LockPickMoveCon())));
        var timing = TimingSlider(out var reaction);
        var mechanism = new Q_LockPickController
        {
            _lockPickStart = home,
            _lockPick = pick,
            _pinTemplate = Pin,
            _pinParent = pins,
            _reactionWidget = reaction,
        };
        // The game holds the mechanism, and the mechanism reaches the game only through events, so
        // the mechanism has to be built first and subscribed to afterwards.
        var game = new Q_LockPick(mechanism);
        mechanism.OnLifeLost += game.OnPinUsed;
        mechanism.OnLockPickWin += game.OnGameWin;
        // The target height is worked out when the event fires, 46 above where the shackle then
        // stands.
        mechanism.OnWin += () => shackle.TweenLocalMoveY(shackle.LocalPosition.Y + 46, 0.3f).Ease(Ease.OutBack);

        // The marker stops as the finger lands, not as it lifts.
        var tap = TapIt.TapItTemplates.TapButton(out _).OnPointer(events => events.Down += _ => reaction.StopSlider());
        return Root(Board(Hint("Ref_9000_lockpick_hint"), scene, timing, tap), MistakeFlash(), WinBurst())
            .With(mechanism)
            .Playing(game, "lockpick/tutorial", new AudioPool(AudioGroup.POSITIVE, Click), new AudioPool(AudioGroup.NEGATIVE, Rattle));
    }

    private static Node TimingSlider(out LockReactionTest reaction)
    {
        var bar = Group(Shape(Palette.Success).Fill().Named("sweet-spot").As(out var sweetSpot)).Fill((0, 16))
            .Background(Palette.Well, Box.Round).Border(Palette.Outline, 2).Clipped(16);
        var track = SliderTrack(out var slider, Group(), Prop("lockpick/needle")).Fill();
        // The marker is stopped by the tap button, so the slider itself must not react to a
        // finger.
        slider.Interactable = false;
        return Group(bar, track).Size(BoardWidth - Kit.Margin, 64).With(out reaction, new LockReactionTest(slider, sweetSpot));
    }

    private static Node Pin()
    {
        // The spring runs from 2 to 2 + 48 = 50, just where the driver begins. It is pivoted at
        // the top, so scaling it pulls up its lower end only.
        var spring = Stretched("spring", 48).Pivot(Anchor.Top).DockTop(2);
        var stack = Group(
            Stretched("driver", 28).Tint(Steel).DockTop(50).As(out var driver),
            Stretched("pin", 66).DockTop(80),
            Group().At(Anchor.Top, 0, -144).As(out var contact)).Fill();
        var chamber = Shape(Palette.Well, 4).Height(134).DockTop(0, sides: -2);
        // The contact node is inside the stack and rises with the pin, while the rest node belongs
        // to the surrounding group and stays where it is.
        var pin = new LockPinController(contact, Group().At(Anchor.Top, 0, -152).As(out var rest));

        // Both "pin" and "refresh" raise to the same height, but only "pin" calls OnPinUp. A
        // refresh of a raised pin therefore just brings the driver's colour in line with PinState.
        return Group(Group(chamber, spring, stack, rest).Span(new Vector2(0.22f, 0), new Vector2(0.78f, 1))).Grow().Height(184).With(pin)
            .Animated(states => states
                .While("success", false, clip => Raise(clip, 0))
                .On("pin", clip => Raise(clip, PinLift).Do(pin.OnPinUp))
                .On("refresh", clip => Raise(clip, PinLift)));

        // Moves, squeezes and colours in step. At a height of 26 the spring shrinks to 1 - 26/48
        // of its length, 22, so its end is at 24, and the driver's top, 50 - 26, meets it there. A
        // height of 0 restores the full spring and the steel colour.
        Sequence Raise(Sequence clip, float height) => clip
            .Append(stack.TweenAnchored(new Vector2(0, height), 0.2f))
            .Join(spring.TweenScaleY(1 - height / 48, 0.2f))
            .Join(driver.Require<Image>().TweenColor(height == 0 ? Steel : pin.PinState ? Palette.Success : Palette.Error, 0.2f));
    }

    private static Node Stretched(string part, float height) => Prop($"lockpick/{part}").Fit(ImageFit.Stretch).Height(height);
}
