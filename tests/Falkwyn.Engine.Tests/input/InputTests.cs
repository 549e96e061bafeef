/*
 * Drives the phone's finger and keys and checks what polling, hit testing and pointer handlers
 * make of them. Input calls only queue up what happened; a frame then turns it into state and
 * events, so the number of frames between calls matters. Handlers append to one shared list, and
 * the tests compare its whole content, which also catches events that should not have come. xUnit
 * makes a new instance for each test, so the list starts empty.
 */
namespace Falkwyn.Engine.Tests;

public sealed class InputTests : PointerTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void A_tap_quicker_than_a_frame_is_still_polled_as_a_press_and_then_a_release()
    {
        Input.Phone.Move(new Vector2(5, 5));
        Frames();
        Assert.Null(Input.Touch);

        // Four calls land in one frame but are polled over two. The press is reported where it
        // began, and the end carries both moves summed: 15 - 10 gives a delta of (5, 0).
        Input.Phone.Press(new Vector2(10, 10));
        Input.Phone.Move(new Vector2(12, 10));
        Input.Phone.Move(new Vector2(15, 10));
        Input.Phone.Release();
        Frames();
        Assert.Equal(new Touch(TouchPhase.Began, new Vector2(10, 10), Vector2.Zero), Input.Touch);
        Frames();
        Assert.Equal(new Touch(TouchPhase.Ended, new Vector2(15, 10), new Vector2(5, 0)), Input.Touch);
        Frames();
        Assert.Null(Input.Touch);
    }

    [Fact]
    public void A_held_back_key_goes_back_once()
    {
        Input.Phone.KeyDown(Key.Escape);
        Frames();
        Assert.True(Input.BackPressed);

        // A second key down without a key up is a repeat: the key still counts as held but does
        // not go back again.
        Input.Phone.KeyDown(Key.Escape);
        Frames();
        Assert.False(Input.BackPressed);
        Assert.True(Input.IsHeld(Key.Escape));
    }

    /// <summary>
    /// Only one party may get the key. A dialog that is still showing keeps it from the page's
    /// button below even when its own cancel cannot be pressed, and then the key is left for
    /// polling.
    /// </summary>
    [Theory]
    [InlineData("nothing", "dialog cancel")]
    [InlineData("dialog gone", "page ×")]
    [InlineData("cancel locked", "key")]
    [InlineData("cancel hidden", "key")]
    [InlineData("no way back", "key")]
    public void The_back_key_presses_the_way_back_on_top_and_else_goes_to_whoever_polls(string change, string expected)
    {
        var page = Root.Add(Group(Tile("page ×").OnClick(() => _events.Add("page ×")).WayBack()).Size(400));
        var dialog = Root.Add(Group(
                Shape(Color.Black).Fill(),
                Tile("dialog cancel", 50).At(Anchor.Center).OnClick(() => _events.Add("dialog cancel")).WayBack())
            .Size(400));
        var cancel = dialog.Find<Button>()!;
        Action act = change switch
        {
            "dialog gone" => () => dialog.SetActive(false),
            "cancel locked" => () => cancel.Interactable = false,
            "cancel hidden" => () => cancel.Node.SetActive(false),
            "no way back" => () => Array.ForEach([page, dialog], node => node.FindAll<Button>().ForEach(button => button.IsWayBack = false)),
            _ => () => Frames(),
        };
        act();
        Frames();

        Input.Phone.KeyDown(Key.Escape);
        Frames();
        // A button that took the key must leave this false, or the list would hold a second entry.
        if (Input.BackPressed)
        {
            _events.Add("key");
        }

        Assert.Equal([expected], _events);
    }

    /// <summary>
    /// The point (45, 45) lies inside the 100-unit tiles, which reach 50 from the centre, but 63.6
    /// from the centre and so outside a round hit area. Clipping to 50 units leaves only 25 each
    /// way. Transparent and locked nodes still take the hit, so nothing below them is pressed by
    /// accident. The canvas number outranks the order of adding: the backdrop at -1 comes last and
    /// still loses.
    /// </summary>
    [Theory]
    [InlineData("nothing", "over")]
    [InlineData("transparent", "over")]
    [InlineData("locked", "over")]
    [InlineData("inactive", "under")]
    [InlineData("doomed", "under")]
    [InlineData("not blocking", "under")]
    [InlineData("no hits", "under")]
    [InlineData("zero scale", "under")]
    [InlineData("round", "under")]
    [InlineData("clipped", "under")]
    [InlineData("sent back", "under")]
    [InlineData("higher canvas", "sheet")]
    public void The_topmost_node_that_takes_hits_is_hit(string change, string expected)
    {
        Root.Add(Tile("under"));
        var holder = Root.Add(Group(Tile("over")).Size(100).Fading(out var group));
        Action act = change switch
        {
            "transparent" => () => group.Alpha = 0,
            "locked" => () => group.Interactable = false,
            "inactive" => () => holder.SetActive(false),
            "doomed" => holder.Destroy,
            "not blocking" => () => group.BlocksPointer = false,
            "no hits" => () => holder.NoHits(),
            "zero scale" => () => holder.Scaled(0),
            "round" => () => holder.RoundHits(),
            "clipped" => () => holder.Size(50).Clipped(),
            "sent back" => holder.SendToBack,
            "higher canvas" => () => Scenes.Add(Group(Screen(1, Tile("sheet")), Screen(-1, Tile("backdrop")))),
            _ => () => Frames(),
        };
        act();
        // No frame runs after the change, so hit testing must see it at once, even for a node just
        // destroyed.
        Assert.Equal(expected, HitTest.Top(Display.Phone, Pixels(45, 45))?.Name);
    }

    /// <summary>
    /// The group's own down and up are missing because the press stops at the child, which handles
    /// Down. The click has no handler there and bubbles up to the group.
    /// </summary>
    [Fact]
    public void Events_bubble_in_order_after_the_press_notice()
    {
        Root.Add(Recording(Group(Tile("child").OnPointer(on => on.Down += _ => _events.Add("child down")))));
        Input.Phone.Pressing += hit => _events.Add($"pressing {hit?.Name}");
        Tap();
        Assert.Equal(["pressing child", "enter", "child down", "click", "exit"], _events);
    }

    [Fact]
    public void A_drag_reports_all_the_movement_and_a_release_elsewhere_is_no_click()
    {
        var moved = Vector2.Zero;
        Root.Add(Recording(Tile("tile")).OnPointer(on => on.Dragged += e => moved += e.Delta));
        Press();
        // Two units are too little to begin a drag, but they still count as movement.
        MoveTo(2, 0);
        Assert.Equal(["enter", "down"], _events);

        MoveTo(20, 0);
        MoveTo(200, 0);
        Release();
        Assert.Equal(["enter", "down", "begin", "exit", "up", "end"], _events);
        // The finger went 200 units at 2.25 pixels each, which is 450. Without the 2 units before
        // the drag began it would be 445.5.
        Assert.Equal(450, moved.X, 0.01f);
    }

    [Fact]
    public void Only_a_pressed_finger_enters_and_it_does_so_even_while_still()
    {
        var tile = Root.Add(Recording(Tile("tile")));
        MoveTo(0, 0);
        Press(200, 0);
        Assert.Empty(_events);

        // The tile moves under a finger that stays still, so entering must be checked every frame
        // and not only on a move; three frames still give one event.
        tile.At(200, 0);
        Frames(3);
        Assert.Equal(["enter"], _events);
    }

    [Fact]
    public void Each_display_has_its_own_pointer()
    {
        var panel = new Display(new Vector2(200, 200), 1);
        Scenes.Add(Group(Tile("panel").OnClick(() => _events.Add("panel"))).With(new Canvas(display: panel)));
        Root.Add(Shape(Color.White).Fill().OnClick(() => _events.Add("phone")));
        panel.Input.Press(new Vector2(100, 100));
        panel.Input.Release();
        Frames();
        // The panel's press is being handled in this frame, yet polling on the phone sees no
        // touch. The release follows in the next frame and makes the click.
        Assert.Null(Input.Touch);
        Frames();
        Assert.Equal(["panel"], _events);
    }

    /// <summary>
    /// The first tap clicks nothing: the pressed node is gone, and the one below gets only the
    /// release, not the press. The second tap shows that the pointer let go of the destroyed node,
    /// and the exception was reported once.
    /// </summary>
    [Fact]
    public void A_handler_that_throws_or_destroys_its_node_does_not_jam_the_pointer()
    {
        Root.Add(Tile("under").OnClick(() => _events.Add("under")));
        var over = Root.Add(Tile("over").OnClick(() => _events.Add("over")));
        over.OnPointer(on => on.Down += _ =>
        {
            over.Destroy();
            throw new InvalidOperationException("broken");
        });
        Tap();
        Assert.Empty(_events);
        Tap();
        Assert.Equal(["under"], _events);
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// Returns the node, so that it can be added or given more handlers in the same expression.
    /// </summary>
    private Node Recording(Node node) => node.OnPointer(on =>
    {
        on.Down += _ => _events.Add("down");
        on.Up += _ => _events.Add("up");
        on.Clicked += _ => _events.Add("click");
        on.Entered += _ => _events.Add("enter");
        on.Exited += _ => _events.Add("exit");
        on.DragBegan += _ => _events.Add("begin");
        on.DragEnded += _ => _events.Add("end");
    });
}
