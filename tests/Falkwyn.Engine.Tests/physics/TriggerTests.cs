namespace Falkwyn.Engine.Tests;

public sealed class TriggerTests : EngineTest
{
    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    [InlineData("turned")]
    [InlineData("scaled to nothing")]
    [InlineData("disabled")]
    public void Both_sides_hear_of_an_overlap_in_every_step_however_it_comes_about(string how)
    {
        Root.Add(Group().Size(20).At(100, 0).TriggerCircle().With(out var spot, new ContactLog()));
        var line = Group().Size(200, 2).TriggerBox();
        Root.Add(Group(line).Kinematic().With(out var carrier, new ContactLog()));
        Action<bool> touch = how switch
        {
            "moved" => on => carrier.Node.LocalPosition = new(on ? 0 : -10.2f, 0),
            "resized" => on => line.Width = on ? 180.4f : 179.6f,
            "turned" => on => carrier.Node.Rotation = on ? 0 : 10,
            "scaled to nothing" => on => line.LocalScale = new(on ? 1 : 0),
            _ => on => line.Require<Collider>().Enabled = on,
        };

        foreach (var on in new[] { false, true, false })
        {
            touch(on);
            Seconds(1);
        }

        Assert.Equal(["enter", .. Enumerable.Repeat("stay", 49), "exit"], spot.Events);
        Assert.Equal(spot.Events, carrier.Events);
    }

    [Fact]
    public void Scenery_does_not_report_itself_nor_a_body_its_own_colliders_nor_the_ground_the_screen()
    {
        var probe = new ContactLog();
        Root.Add(Group().Size(50).TriggerBox().TriggerCircle().With(probe));
        Root.Add(Group().With(new GroundCollider { Radius = 50 }).Kinematic());
        Root.Add(Group().Size(50).At(200, 0).SolidBox().TriggerCircle().Kinematic().With(out var body, new ContactLog()));

        Frames(3);

        Assert.Empty(probe.Events.Concat(body.Events));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(30)]
    public void A_fast_body_sets_off_a_thin_trigger_but_a_body_put_beyond_it_does_not(float phase)
    {
        Root.Add(Group().Size(1, 200).TriggerBox().With(out var gate, new ContactLog()));
        var ball = Root.Add(Group().Size(4).At(-200 - phase, 0).TriggerCircle().Dynamic(0));
        ball.Require<Rigidbody>().Velocity = new(6000, 0);
        Frames(6);

        ball.Require<Rigidbody>().Velocity = Vector2.Zero;
        ball.LocalPosition = new(-200, 0);
        Frames(3);

        Assert.Equal(["enter", "exit"], gate.Events);
    }

    [Fact]
    public void A_projectile_used_up_by_its_first_hit_makes_no_second_and_a_failing_handler_stops_nothing()
    {
        Node Target() =>
            Root.Add(Group().Size(50).TriggerBox().With(new ContactLog(), new ContactLog(_ => throw new InvalidOperationException())));
        var (first, second) = (Target(), Target());
        var shot = Root.Add(Group().Size(10).TriggerCircle().Dynamic());
        shot.Add(new ContactLog(_ => shot.Destroy()));

        Frames(3);

        Assert.Equal(["enter exit", ""], [first.Require<ContactLog>().Story, second.Require<ContactLog>().Story]);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Queries_see_this_frames_moves_and_give_the_topmost_first()
    {
        var back = Root.Add(Group("back", Group("child").Size(20).TriggerCircle()).Size(50).SolidBox());
        var front = Root.Add(Group("front").Size(50).At(200, 0).TriggerBox());
        string At(Vector2 point)
        {
            var all = Physics.OverlapPointAll(point);
            Assert.Equal(all.FirstOrDefault(), Physics.OverlapPoint(point));
            return string.Join(' ', all.Select(collider => collider.Node.Name));
        }

        Frames();

        front.Position = back.Position;
        Assert.Equal("front child back", At(back.Position));
        back.BringToFront();
        Assert.Equal("back front", At(back.ToWorld(new(9, 9))));
        front.Destroy();
        Assert.Equal("child back", At(back.Position));
        Assert.Equal(back, Physics.OverlapBoxAll(back.ToWorld(new(20, 60)), new(10, 170)).Single().Node);
        Assert.Empty(Physics.OverlapBoxAll(back.ToWorld(new(20, 60)), new(10, 150)));
        Assert.Equal("", At(back.ToWorld(new(60, 60))));
    }

    [Fact]
    public void The_topmost_collider_at_a_point_is_found_in_every_step_without_allocating()
    {
        Root.Add(Group("bottom").Size(50).TriggerBox());
        Scenes.Add(Screen(1)).Add(Group("over", Group("deep", Group("deepest").Size(50).TriggerBox()).Size(50)).Size(50).TriggerBox());
        var top = Scenes.Add(Screen(2)).Add(Group("top").Size(50).TriggerBox());
        Frames();
        Assert.Equal("top", Physics.OverlapPoint(top.Position)?.Node.Name);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 10; step++)
        {
            _ = Physics.OverlapPoint(top.Position);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        top.Destroy();
        Frames();
        Assert.Equal("deepest", Physics.OverlapPoint(Root.Position)?.Node.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_polygon_keeps_its_hollow_and_its_many_corners_under_offset_turn_and_mirroring(bool reversed)
    {
        var star = Enumerable.Range(0, 13).Select(i => MathEx.Direction(i % 12 * 30) * (i % 2 == 0 ? 100 : 40));
        var disc = Enumerable.Range(0, 14).Select(i => MathEx.Direction(i * 360 / 14f) * 100);
        var node = Root.Add(Group().Turned(33));
        node.LocalScale = new(-2, 1);
        Collider Add(IEnumerable<Vector2> points) =>
            node.Add(new PolygonCollider(reversed ? points.Reverse() : points) { Offset = new(5, 50) });
        var (spiky, round) = (Add(star), Add(disc));

        for (var i = 0; i < 12; i++)
        {
            var point = node.ToWorld(MathEx.Direction(i * 30 + 1) * 80 + spiky.Offset);
            Assert.Equal((i % 2 == 0, true), (spiky.Contains(point), round.Contains(point)));
        }
    }
}
