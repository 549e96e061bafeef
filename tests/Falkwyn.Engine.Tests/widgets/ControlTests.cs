/*
 * Checks buttons, toggles and sliders by pressing them through a simulated pointer, covering
 * locking, press feedback, value events and range limits.
 */
namespace Falkwyn.Engine.Tests;

public sealed class ControlTests : PointerTest
{
    private int _clicks;

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_locked_button_swallows_the_click(bool own, bool inherited, int clicks)
    {
        var face = Tile("button").OnClick(() => _clicks++).Clickable(out var button);
        // The group adds 10, so a click that fell through a locked button would show in the count.
        // Locking the group also stops the button, but leaves the button's own opacity at 1.
        Root.Add(Group(face).Fill().Fading(out var group).OnClick(() => _clicks += 10));
        (button.Interactable, group.Interactable) = (own, inherited);
        Tap();
        Assert.Equal(clicks, _clicks);
        Assert.Equal(own, face.Opacity == 1);
    }

    [Fact]
    public void A_button_shrinks_under_a_press_but_still_takes_a_tap_on_its_edge()
    {
        var button = Root.Add(Tile("button", 400).OnClick(() => _clicks++));
        // The tile reaches to 200, so once it shrinks the finger at 199 is outside its drawn face.
        Press(199, 0);
        Assert.True(button.LocalScale.X < 1);
        Release();
        Assert.Equal((1, Vector2.One), (_clicks, button.LocalScale));

        Press();
        // A scale set during the press must win over the return to full size.
        button.Scaled(0);
        Release();
        Assert.Equal(Vector2.Zero, button.LocalScale);
    }

    [Fact]
    public void A_toggle_and_its_mark_change_with_each_click()
    {
        var mark = new Node();
        Root.Add(Tile("toggle").Holding(mark).Toggling(out var toggle, mark));
        List<bool> changes = [];
        toggle.ValueChanged += changes.Add;
        Tap();
        Assert.True(mark.ActiveSelf);

        Tap();
        Assert.Equal([true, false], changes);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void A_slider_follows_the_finger_within_its_range_until_it_is_locked()
    {
        var (fill, handle) = (Shape(Color.White), Tile("handle", 20));
        Root.Add(SliderTrack(out var slider, fill, handle).Size(200, 20));
        slider.Max = 4;
        List<float> values = [];
        slider.ValueChanged += values.Add;
        // On a track from -100 to 100, -50 is a quarter: 50 wide, and value 1 of 4.
        Press(-50, 0);
        Assert.Equal((50, -50), (fill.Width, handle.LocalPosition.X));

        MoveTo(230, 80);
        Release();
        slider.Interactable = false;
        Tap();
        // The locked slider ignores the tap, yet lowering Max still pulls the value from 4 to 3
        // and reports it.
        slider.Max = 3;
        Assert.Equal([1, 4, 3], values);
    }
}
