/*
 * Checks toasts, tooltips, the tips that guide a player through a screen, and the app's tutorial.
 * Views are opened through Open or shown as templates, then tapped by text, by node name or at a
 * stored point. Points are stored wherever the target may have gone or been covered by the time of
 * the next tap. Screen positions are in pixels and grow upwards, while At takes layout units.
 */
using FKW;

namespace Falkwyn.App.Tests;

public sealed class HintTests : AppTest
{
    // A tip keeps ten units from the screen's sides, in the pixels of a 1080-pixel screen laid out 480 units wide.
    private const float Margin = 10 * 1080 / 480f;

    [Fact]
    public void Toasts_take_turns_and_a_tap_brings_on_the_next()
    {
        Open(new UI_ToastSingleArgs(this, "Saved to your gallery", Kit.IconSprite("picture"), Palette.Success));
        Open(new UI_ToastDoubleArgs(
            this, "Lantern", "Added to your bag", Resources.Sprite("brand/emblem"), Kit.IconSprite("bag"), "", Palette.Gold));
        // All three are opened before any has ended, so the later two have to queue: the tap
        // brings on the second, and the third follows when the second runs out.
        Open(new UI_ToastSingleArgs(this, "Last", null, Palette.Secondary));
        Phone.Shot("widgets-toast");
        Assert.Equal(["Saved to your gallery"], Phone.Texts);

        Phone.Tap("Saved to your gallery");
        Phone.Wait(0.5f);
        Phone.Shot("widgets-toast-double");
        Assert.Equal(["Lantern", "Added to your bag"], Phone.Texts);

        Phone.Until("Last", 4);
        Phone.UntilGone("Last", 4);
    }

    // The toast fades out over the last 0.2 s of its 3.5; it has stood 0.3 s when it is open.
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(3.1f, true)]
    [InlineData(3.3f, true)]
    public void A_tap_on_a_toast_closes_it_until_it_leaves_and_then_goes_through_to_what_lies_beneath(float after, bool goesThrough)
    {
        var taps = 0;
        // Fills the screen beneath the toast and counts the taps that get through.
        Show(() => Group().Fill().HitArea().OnClick(() => taps++));
        Open(new UI_ToastSingleArgs(this, "Saved to your gallery", null, Palette.Success));
        var point = Phone.Find("#toast").Centre;

        Phone.Wait(after);
        // Adding the 0.3 s already stood, the taps come at 1.3, 3.4 and 3.6 s. The first meets a
        // standing toast and closes it, the second one that is fading and the third one that has
        // gone, so the last two go through.
        Phone.Tap(point);

        Assert.Equal(goesThrough ? 1 : 0, taps);
        Phone.UntilGone("Saved to your gallery", 0.5f);
    }

    [Theory]
    [InlineData(200, 400, null, false)]
    [InlineData(-200, -400, null, true)]
    [InlineData(0, 300, true, true)]
    public void A_tooltip_opens_on_the_roomier_side_stays_on_the_screen_and_ends_on_time(float x, float y, bool? forced, bool above)
    {
        var target = Show(() => Kit.IconButton("info").At(x, y));

        Open(new UI_TooltipArgs(this, target, Loc.Text("Ref_0935_connection_issues"), forced, fullPage: false, duration: 2));

        Phone.Shot($"widgets-tooltip-{x}");
        var bubble = Phone.Find("#bubble");
        // A target above the middle has more room below it, and the reverse. The third case, at y
        // 300, would open below if it were not forced above.
        Assert.Equal(above, bubble.Centre.Y > target.Position.Y);
        // Centred on a target 200 units (450 pixels) off the middle, the bubble would run over the
        // edge, so it is pushed back until it touches that side. With x at 0 it stays centred.
        Assert.Equal(x switch { > 0 => 1080 - bubble.Width, < 0 => 0, _ => 540 - bubble.Width / 2 }, bubble.X, 1.0);
        Phone.UntilGone("#bubble", 2.1f);
    }

    [Fact]
    public void A_second_tap_on_a_tooltip_button_closes_its_tooltip()
    {
        Show(() => HintTemplates.InfoButton("Ref_0059_sync_ok"));
        var point = Phone.Find("#info").Centre;

        Phone.Tap(point);
        Phone.Until("All saved");
        Phone.Tap(point);

        Phone.UntilGone("All saved", 0.5f);
    }

    [Fact]
    public void Tips_play_by_themselves_once_a_game_and_again_from_their_button()
    {
        // Without a running game there is no game theme.
        Show(() => ViewCanvases.Game(out _, ViewMaps.Game)).FindNode("tutorial")!.Add(new ThemeScope(ThemeParent.app_level));
        var screen = Show(GameScreen);
        foreach (var counter in new[] { "1/4", "2/4", "3/4", "4/4" })
        {
            Phone.Wait(0.5f);
            Phone.Shot($"widgets-tip-{counter[0]}");
            Assert.Equal(counter, Assert.Single(Phone.Texts, text => text.Contains('/')));
            var tip = Phone.Find("#tip");
            // Half a pixel of tolerance on either side of the margin, which comes to 22.5 pixels.
            Assert.InRange(tip.X, Margin - 0.5f, 1080 - Margin - tip.Width + 0.5f);
            // The second tip is passed by tapping a bare point high on the screen, to show that
            // the button is not the only way on.
            Phone.Tap(counter == "2/4" ? new Vector2(540, 1900) : Phone.Find("Got it").Centre);
        }

        Phone.UntilGone("Got it", 1);
        screen.Destroy();
        // A fresh copy of the same screen must stay quiet, because the tips have already been
        // played in this game. The help button starts them again from the first.
        Show(GameScreen);
        Phone.Wait(0.5f);
        Assert.False(Phone.Sees("Got it"));

        Phone.Tap("#help");
        Phone.Until("1/4");
    }

    // As the tab bar lay hidden, or under the character panel, with a notice's veil over all.
    [Theory]
    [InlineData("covered")]
    [InlineData("hidden")]
    [InlineData("dimmed")]
    public void A_tip_points_at_its_target_only_while_the_target_is_in_sight(string way)
    {
        Show(() => ViewCanvases.Game(out _, ViewMaps.Game)).FindNode("tutorial")!.Add(new ThemeScope(ThemeParent.app_level));
        (CanvasGroup bar, Node panel) = (null!, null!);
        // Later children lie above earlier ones, so the panel can cover the bag and the scrim
        // veils both. The scrim is there in all three cases and must not count as hiding the
        // target; only the panel or the faded-out bar may.
        Show(() => Group(
                Kit.IconButton("bag", Look.Dark).At(Anchor.Bottom, 0, 120).Fading(out bar, shown: way != "hidden").As(out var bag),
                Kit.Card(Kit.Body("Mary, the lamplighter")).At(Anchor.Bottom, 0, 60).Size(440, 300).As(out panel),
                Solid(out _, Palette.Scrim).Fill().Tappable(),
                TutorialTemplates.HelpButton("bag", Look.Dark, new TutorialDef("Your bag", "What you find goes in here.", bag)))
            .Fill().Background(Color.Hex(0xEFE8D8)));
        Run(() => panel.SetActive(way == "covered"));
        Phone.Wait(0.5f);
        Phone.Shot($"widgets-tip-{way}");
        Assert.Equal(way == "dimmed", Phone.Sees("#highlight"));

        // Takes away both obstacles while the tip is open. The highlight has to appear without the
        // tip being opened again.
        Run(() =>
        {
            panel.SetActive(false);
            (bar.Alpha, bar.BlocksPointer) = (1, true);
        });
        Phone.Wait(0.3f);
        Assert.True(Phone.Sees("#highlight"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_or_the_cross_closes_the_app_s_tutorial(bool byBackKey)
    {
        Open(new UI_TutorialViewArgs(this));
        Phone.Shot("widgets-app-tutorial");
        Assert.True(Phone.Sees("How to play"));

        if (byBackKey)
        {
            Phone.Key("Escape");
        }
        else
        {
            Phone.Tap("#close");
        }

        Phone.UntilGone("How to play", 1);
        // The view must also be gone from AppUI's record of open views, not just from the screen.
        Assert.False(Run(() => AppUI.Instance.HasOpenUI(this)));
    }

    /// <summary>
    /// Gives the four tips targets at the right, at the left and near the middle, and one with no
    /// target, so that each placement is tried against the margin.
    /// </summary>
    private static Node GameScreen() =>
        Group(
            Kit.IconButton("menu", Look.Dark).At(Anchor.TopRight, -24, -56).As(out var menu),
            Kit.IconButton("locate", Look.Dark).At(Anchor.BottomLeft, 24, 120).As(out var locate),

            // Its tip, centred on it, would end a few units inside the screen's left side.
            Kit.IconButton("bag", Look.Dark).At(-56, -200).As(out var bag),
            TutorialTemplates.HelpButton("hud", Look.Dark,
                new TutorialDef("The menu", "Pause the game or hand over the lead.", menu),
                new TutorialDef("Lost?", "This brings the map back to you.", locate),
                new TutorialDef("Your bag", "What you find goes in here.", bag),
                new TutorialDef("Off you go", "Walk to a marker to begin.")))
        .Fill().Background(Color.Hex(0xEFE8D8));
}
