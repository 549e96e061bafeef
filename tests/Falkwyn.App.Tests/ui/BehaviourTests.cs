/*
 * Exercises single behaviours attached to nodes: zooming, fading, folding, swaying, screenshots
 * and canvas effects. Each test shows a small template, drives it by touch or by direct calls,
 * lets simulated time pass and then reads the node's state. Waits are in seconds and are chosen to
 * fall inside or just after an animation, so changing a duration in a behaviour can call for a new
 * wait here. Touch points are in screen pixels, while sizes and anchored positions are in layout
 * units, 2.25 pixels each.
 */
namespace Falkwyn.App.Tests;

public sealed class BehaviourTests : AppTest
{
    [Fact]
    public void A_picture_zooms_within_its_limits_and_always_comes_back_to_cover_its_frame()
    {
        var frame = Show(() => Kit.Zoomable(Picture("brand/emblem")).Size(400));
        var picture = frame.Children[0];

        // Far more wheel than needed, so that the scale runs into its upper limit of 4.
        Phone.Wheel(30);
        Phone.Drag(new Vector2(300, 1170), new Vector2(750, 1170));
        Phone.Wait(0.3f);
        Phone.Shot("widgets-zoom");
        Assert.Equal(4, picture.LocalScale.X);
        // The drag covers 450 pixels, which is 450 / 2.25 = 200 units. At scale 4 the picture
        // reaches 600 units past the frame on either side, so the move is not cut short.
        Assert.Equal(200, picture.AnchoredPosition.X, 1.0);

        Phone.Wheel(-30);
        Phone.Wait(0.3f);
        // Zoomed out fully, the picture must lose the offset from the drag as well, or it would
        // leave part of the frame bare.
        Assert.Equal(frame.WorldRect, picture.WorldRect);
    }

    [Fact]
    public void Two_fingers_pinch_and_a_third_only_interrupts()
    {
        var picture = Show(() => Kit.Zoomable(Group()).Size(400)).Children[0];
        var input = picture.Require<PinchInputModule>();

        input.OnPointerDown(Finger(0, 0));
        input.OnPointerDown(Finger(1, 100));
        input.OnPointerDown(Finger(2, 900));
        // With three fingers down the drag must not change the scale. Once the third is lifted,
        // the first two carry on without being put down again.
        input.OnDrag(Finger(1, 200));
        Assert.Equal(1, picture.LocalScale.X);

        input.OnPointerUp(Finger(2, 900));
        input.OnDrag(Finger(1, 575));
        Assert.Equal(2, picture.LocalScale.X, 0.01);

        // Only x varies, so the distance between two fingers is the difference of their x values;
        // the id tells them apart.
        static PointerEvent Finger(int id, float x) => new(new Vector2(x, 0), default, default, null, id);
    }

    [Fact]
    public void A_fade_in_ends_and_then_leaves_its_group_to_others()
    {
        CanvasGroup group = null!;
        var node = Show(() => Group().Fading(out group).With(new FadeCanvasGroup(group, 2, hideImmediately: true), new HideForDuration(2)));
        Phone.Wait(0.3f);
        Assert.False(group.Interactable);

        node.Require<FadeCanvasGroup>().FadeShow();
        // The fade is done within half a second, so its argument of 2 cannot be a length in
        // seconds.
        Phone.Wait(0.5f);
        Assert.Equal((1, true), (group.Alpha, group.Interactable));

        node.Require<HideForDuration>().TriggerFadeHide();
        Phone.Wait(1.9f);
        // Alpha can stay at 0 only if the finished fade-in has stopped writing to the group the
        // two behaviours share. It is back at 1 by 2.7 s after the trigger.
        Assert.Equal(0, group.Alpha);
        Phone.Wait(0.8f);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void A_folded_section_opens_on_a_tap_and_an_empty_block_gives_up_its_room()
    {
        // The hint's body is left empty, so UnlessEmpty takes away the whole card, its "Hint"
        // caption included.
        Show(() => Kit.PageColumn(
            Kit.Card(Kit.Eyebrow("Hint"), Kit.Body(out var hint)).UnlessEmpty(hint),
            Kit.Expander(Kit.Heading("Goals"), Kit.Body("Find the lamplighter"), closed: true)));
        Assert.Equal(["Goals"], Phone.Texts);

        Phone.Tap("Goals");

        Phone.Shot("widgets-expander");
        Assert.Equal(["Goals", "Find the lamplighter"], Phone.Texts);
    }

    [Theory]
    [InlineData(0, 30, 30)]
    [InlineData(3, 60, 90)]
    [InlineData(15, 60, 300)]
    public void A_label_s_least_height_follows_its_lines(int lines, float capped, float dynamic)
    {
        // At 30 units a line, the first label stops at two lines (60) and the second at ten (300).
        // An empty text still keeps the height of one line, as the case of 0 lines shows.
        var column = Show(() => Kit.PageColumn(Kit.Body("x").OneOrTwoLines(30), Kit.Body("x").With(new FKW_TextLayoutDynamicLayout(30))));

        column.FindAll<Label>().ForEach(label => label.Text = string.Join("\n", Enumerable.Repeat("line", lines)));
        Phone.Step();

        Assert.Equal([capped, dynamic], column.Children.Select(label => label.MinSize.Y));
    }

    [Fact]
    public void A_laid_back_panel_zooms_in_to_fill_its_parent_even_while_zooming_out()
    {
        StretchZoom zoom = null!;
        var panel = Show(() => Shape(Palette.Surface).LaidBack(out zoom));

        foreach (var step in new Action[] { zoom.ZoomIn, zoom.ZoomOut, zoom.ZoomIn })
        {
            step();
            Phone.Wait(0.4f);
        }

        Phone.Wait(1);
        // The whole phone screen in layout units: 1080 / 2.25 by 2340 / 2.25.
        Assert.Equal(new Vector2(480, 1040), panel.Size);
        Assert.Equal(0, panel.LocalRotation, 0.01);
    }

    [Fact]
    public void A_picture_pops_up_sways_and_takes_taps_only_where_it_is_drawn()
    {
        var taps = 0;
        var emitter = new ParticleEmitter();
        var star = Show(() => Picture("particles/star").Size(200).OnClick(() => taps++).Waving().As(out var frame)
            .With(new ImagePopUp(), new ClickThroughAlpha()).Holding(Group().With(emitter, new FKW_ParticleSizeFitter(frame))));
        Assert.InRange(star.LocalScale.X, 0, 0.5f);

        Phone.Wait(0.8f);
        // The sway swings to about 5 degrees on one side and, 0.9 s later, to about 5 on the
        // other.
        Assert.InRange(star.LocalRotation, 4, 6);
        Phone.Wait(0.9f);
        Assert.InRange(star.LocalRotation, -6, -4);
        Phone.Tap(540, 1170);
        // The star's box is 450 pixels wide and reaches 225 from its centre, so this point is
        // inside the box but in a corner where nothing is drawn. Only the tap on the centre may
        // count.
        Phone.Tap(540 + 180, 1170 + 180);

        Assert.Equal(1, taps);
        Assert.Equal((200, 200), emitter.StartSize);
    }

    [Fact]
    public void A_new_screenshot_frees_the_one_before_and_is_taken_at_half_the_screens_resolution()
    {
        Image image = null!;
        var camera = Show(() => Picture(out image).With(new ScreenshotAndApplyTexture(image))).Require<ScreenshotAndApplyTexture>();
        List<Texture> shots = [];
        // The event passes no texture, so the handler takes it from the image at that moment.
        // Keeping both references lets the first be checked after the second has replaced it.
        camera.onScreenShot += () => shots.Add(image.Texture!);

        camera.TakeScreenshot();
        camera.TakeScreenshot();
        Phone.Step();

        Assert.Equal([false, true], shots.Select(shot => shot.IsAlive()));
        Assert.Equal(Display.Phone.Size / 2, shots[1].Size);
    }

    [Fact]
    public void Effects_fill_the_screen_let_taps_through_and_clear_up_after_themselves()
    {
        var tapped = false;
        FKW_ContinuousFallEffect fall = null!;
        FKW_BurstEffect burst = null!;
        FKW_BurnEffect burn = null!;
        FKW_Confeti confetti = null!;
        var screen = Show(() => Group(
            Picture("brand/emblem").Size(120).At(-100, -380).With(new FKW_BurnInShader()),
            Picture("brand/emblem").Size(120).At(100, -380).With(new FKW_DistortFadeIn()),
            Kit.IconButton("star").OnClick(() => tapped = true),
            EffectTemplates.Burst(out burst), EffectTemplates.Burn(out burn).At(0, -240),
            EffectTemplates.Fall(out fall), EffectTemplates.Confetti(out confetti)).Fill());

        Array.ForEach<FKW_BaseCanvasEffect>([fall, burn, confetti], effect => effect.Play(Display.Phone.Scale));
        Phone.Wait(0.75f);
        Phone.Shot("widgets-effects-early");
        Phone.Wait(1.5f);
        // The burst starts later than the others because its stars are counted a moment after
        // their launch, when all 22 must be more than 20 units out.
        burst.Play(Display.Phone.Scale);
        Phone.Step();
        Phone.Tap(540, 1170);
        Phone.Wait(0.2f);
        Phone.Shot("widgets-effects");

        Assert.True(tapped);
        Assert.Equal(22, burst.Node.Children.Count(star => star.AnchoredPosition.Length() > 20));
        // Positions grow upwards: the burn's first piece has risen, and the first falling one has
        // dropped from the top.
        Assert.True(burn.Node.Children[0].AnchoredPosition.Y > 20 && fall.Node.Children[0].Position.Y < 2000);
        Assert.Contains(confetti.Node.Children, piece => piece.Position.Y < 1170);

        // Only these two are stopped by hand. Burst and confetti must end by themselves, and after
        // the wait none of the effects may have pieces left.
        fall.Stop();
        burn.StopAllRoutines();
        Phone.Wait(5.5f);
        Assert.All(screen.FindAll<FKW_BaseCanvasEffect>(), effect => Assert.Empty(effect.Node.Children));
    }
}
