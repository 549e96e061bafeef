/*
 * Checks when a change needs a redraw and how large a picture of the screen may be. Redraws, from
 * the base class, runs a frame, notes whether a redraw was due and then draws at a tenth of full
 * size, so each call also clears the way for the next.
 */
namespace Falkwyn.Engine.Tests;

public class CoverTests : DrawingTest
{
    [Theory]
    [InlineData("solid", false)]
    [InlineData("see-through", true)]
    [InlineData("fading", true)]
    [InlineData("sliding", true)]
    [InlineData("rounded", true)]
    [InlineData("closed", true)]
    public void A_change_under_a_page_is_redrawn_unless_the_page_hides_the_whole_screen(string state, bool redrawn)
    {
        var page = Shape(out var paper, Blue).Fill().Fading(out var group);
        Scenes.Add(Screen(0, Shape(out var far, Red).Fill()));
        Scenes.Add(Screen(1, Group(Shape(out var near, Red).Size(40)), Group(page).Fill(), Shape(out var above, Red).Size(40)));
        Redraws();

        // Each case changes one property and sets the others to the values they have. In the solid
        // case nothing changes, so no redraw may be due.
        paper.Alpha = state == "see-through" ? 0.9f : 1;
        group.Alpha = state == "fading" ? 0.9f : 1;
        page.AnchoredPosition = new Vector2(0, state == "sliding" ? 5 : 0);
        paper.Radius = state == "rounded" ? 20 : 0;
        page.SetActive(state != "closed");
        Assert.Equal(redrawn, Redraws());

        // When the page slides or has round corners, the near shape in the middle stays behind it,
        // yet a redraw is expected: a page hides everything or counts as hiding nothing.
        foreach (var beneath in new[] { far, near })
        {
            beneath.Color = Green;
            Assert.Equal(redrawn, Redraws());
        }

        above.Color = Green;
        Assert.True(Redraws());
        Assert.Equal(Green, Capture.Screen(0.1f).GetPixel(54, 117));
    }

    [Theory]
    [InlineData(0.5f, 108, 234)]
    [InlineData(0.05f, 54, 117)]
    public void A_picture_of_the_screen_as_shown_has_no_more_pixels_than_the_frames_are_drawn_with(float most, int width, int height)
    {
        Scenes.Add(Screen(0, Shape(out _, Green).Fill()));
        // No frame has been drawn yet, so nothing limits the size. After a frame of 108 by 234, a
        // share of 0.5 is cut to that size, while 0.05 gives 54 by 117 and stays.
        Assert.Equal(new Vector2(1080, 2340) * most, Capture.ScreenAsShown(most).Size);

        Redraws();
        var shot = Capture.ScreenAsShown(most);
        Assert.Equal(new Vector2(width, height), shot.Size);
        Assert.Equal(Green, shot.GetPixel(width / 2, height / 2));
    }
}
