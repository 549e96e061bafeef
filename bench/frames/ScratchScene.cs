/*
 * Builds a single screen that keeps text, input fields, tweens, a shader effect, particles, a
 * recycling list and physics busy at once. Build stacks the parts in a column, and most of them
 * sit in a Card. Tweens and EachFrame callbacks drive the motion, so the screen goes on changing
 * without input; only the form waits for a click.
 */
namespace Falkwyn.Bench;

/// <summary>A little of everything that the engine does, on one screen that can be measured, or shown in a window and handled.</summary>
internal static class ScratchScene
{
    private static readonly Color Ink = Color.Hex(0x14172B);
    private static readonly Color Surface = Color.Hex(0x1F2440);
    private static readonly Color Raised = Color.Hex(0x2B3158);
    private static readonly Color Muted = Color.Hex(0xA9AECF);
    private static readonly Color Pink = Color.Hex(0xE60A8E);
    private static readonly Color Teal = Color.Hex(0x19C3B1);
    private static readonly Color Gold = Color.Hex(0xFFC247);
    /// <summary>
    /// Must stay below the three colours: static fields are set in the order written, and an
    /// earlier array would copy their default values.
    /// </summary>
    private static readonly Color[] Brights = [Pink, Teal, Gold];

    public static Node Build() => Column(
        16,
        Text("Scratch", 32, Color.White, FontWeight.ExtraBold),
        Text("Every lamp on Mill Lane went dark, and someone left <b><color=#FFC247>soot on the bell rope</color></b>.", 18, Muted),
        Form(),
        Row(16, Tweening(), Dissolving(), Sparks()).AlignItems(Align.Stretch).Height(132),
        Rows().Height(230),
        Heap().Grow()).Pad(24).Fill().Background(Ink);

    private static Node Card(params ReadOnlySpan<Node?> children) => Shape(Surface, 20).Clipped(20).Holding(children).Grow();

    private static Node Form()
    {
        var name = Field(out var team, "Team name", 18, Color.White, Muted).Background(Raised, 16);
        var password = Field(out var secret, "Password", 18, Color.White, Muted).Background(Raised, 16);
        var answer = Text(out var greeting, "Nobody has joined yet.", 15, Muted).Literal();
        var join = Shape(Pink, Box.Round).Holding(Text("Join", 18, Color.White, FontWeight.Bold).CenterText().Fill());
        secret.IsMasked = true;
        // The name is read when the button is clicked, not when the form is built.
        join.OnClick(() => greeting.Text = $"Welcome, {team.Text}!");
        return Column(8, name.Height(56), Row(8, password.Grow(), join.Width(120)).AlignItems(Align.Stretch).Height(56), answer);
    }

    private static Node Tweening()
    {
        var card = Card(
            Solid(out var clock, Teal, Box.Round).Size(96).Filled(FillFrom.Clockwise, 0),
            Shape(Gold, 12).Size(40).As(out var tile));
        clock.TweenFill(1, 2.5f).Ease(Ease.Linear).Loops(Tween.Endless);
        tile.TweenScale(1.4f, 0.7f).Loops(Tween.Endless, Loop.BackAndForth);
        tile.TweenRotation(90, 1.3f, Turn.Relative).Loops(Tween.Endless, Loop.Incremental);
        return card;
    }

    private static Node Dissolving() => Card(EffectScenes.Art().Fill(8).Swinging(Shaders.Dissolve, 0, 1, Shaders.DissolveFade));

    /// <summary>
    /// Arguments are evaluated from left to right, so the shape must come first for target to be
    /// set when the emitter takes it.
    /// </summary>
    private static Node Sparks() => Card(
        Shape(Color.White, Box.Round).Size(16).At(36, 40).As(out var target),
        Group().Size(8).At(-30, -36).With(new ParticleEmitter { Rate = 60, Palette = Brights, Attractor = target }));

    /// <summary>
    /// Rows are 48 high with a gap of 8, so 6 a frame brings up a new row about every nine frames.
    /// </summary>
    private static Node Rows() => ListView(out var list, gap: 8).Set<RecyclingList>(rows => rows.Source = new Teams())
        .With(new EachFrame(() => list.ScrollPosition += 6));

    private static Node Heap()
    {
        // Gravity is a static setting, not one of this card, and each build sets it again.
        Physics.Gravity = new Vector2(0, -2500);
        Node[] balls = [.. Enumerable.Range(0, 25).Select(Ball)];
        return Card(Wall(Anchor.Left, -1), Wall(Anchor.Right, 1), Group().DockBottom(-100).Height(100).SolidBox(), Group(balls))
            .With(new EachFrame(() =>
            {
                // One ball is thrown every other frame, and the heap has six seconds to settle before the next volley.
                if (Math.DivRem((Time.Frame - 1) % 240, 2) is ( < 25 and var next, 0))
                {
                    // Frame 1 throws ball 0, frame 3 ball 1 and frame 49 ball 24. Then the
                    // quotient is 25 or more, and nothing matches until frame 241 throws ball 0
                    // again.
                    Throw(balls[next]);
                }
            }));
    }

    /// <summary>
    /// Balls start in rows of seven, 56 apart, and are 36 to 54 wide, so none overlap at first.
    /// Ball 8, for instance, is gold, 36 wide and at (-112, -4).
    /// </summary>
    private static Node Ball(int i) =>
        Shape(Brights[i % 3], Box.Round).Size(36 + (i % 4 * 6)).At((i % 7 * 56) - 168, (i / 7 * 56) - 60)
            .SolidCircle(bounciness: 0.3f).Dynamic();

    /// <summary>
    /// The sign in outwards moves the wall away from the card's middle by its own width: -1 for the
    /// left side, 1 for the right.
    /// </summary>
    private static Node Wall(Vector2 side, float outwards) => Group().Size(100, 2000).At(side, outwards * 100).SolidBox();

    /// <summary>
    /// Lifts the ball out of the heap and replaces its velocity, so how it lay or moved before does
    /// not matter to the throw.
    /// </summary>
    private static void Throw(Node ball)
    {
        ball.AnchoredPosition = new Vector2(Rng.Range(-150f, 150f), 200);
        ball.Require<Rigidbody>().Velocity = new Vector2(Rng.Range(-900f, 900f), -900);
    }

    private sealed class Teams : IListSource
    {
        public int GetNumberOfCells(RecyclingList list) => 1000;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => 48;

        public ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            var cell = list.Take<ListCell>(Cell);
            // Since 37 and 1000 share no factor, the 1000 rows get 1000 different team numbers:
            // index 27 reads "28." and Team 999, index 28 reads "29." and Team 36.
            cell.Node.Find<Label>(includeInactive: true)!.Text = $"<b>{dataIndex + 1}.</b>  Team {dataIndex * 37 % 1000}";
            return cell;
        }

        private static Node Cell() =>
            Shape(Surface, 16).Holding(Text("", 18, Color.White).AlignText(Align.Start).Fill((16, 0))).With(new ListCell());
    }
}
