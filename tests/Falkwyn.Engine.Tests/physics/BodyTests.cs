namespace Falkwyn.Engine.Tests;

public sealed class BodyTests : EngineTest
{
    [Theory]
    [InlineData(BodyType.Dynamic, 150, -981)]
    [InlineData(BodyType.Kinematic, 100, 0)]
    [InlineData(BodyType.Static, 0, 0)]
    public void A_body_moves_in_screen_pixels_as_its_type_allows(BodyType type, float travelled, float fallSpeed)
    {
        var body = Root.Add(new Node()).Add(new Rigidbody(type) { GravityScale = 100, Mass = 2, Velocity = new(100, 0) });
        var start = body.Node.Position;
        body.AddImpulse(new(100, 0));

        Seconds(1);

        Assert.Equal(travelled, body.Node.Position.X - start.X, 0.1f);
        Assert.Equal(fallSpeed, body.Velocity.Y, 0.1f);
    }

    [Theory]
    [InlineData(BodyType.Static)]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Dynamic)]
    public void A_fast_ball_keeps_its_speed_and_cannot_pass_a_thin_wall(BodyType wallType)
    {
        Root.Add(Group().Size(2, 400).At(200, 0).SolidBox().With(out var wall, new ContactLog()));
        wall.Node.Add(new Rigidbody(wallType) { GravityScale = 0 });
        var ball = Root.Add(Group().Size(10).At(-200, 0).SolidCircle().Dynamic(0).With(out var probe, new ContactLog()));
        ball.Require<Rigidbody>().Velocity = new(6000, 0);

        Frames(3);
        Assert.Equal(-200 + 600 / 2.25f, ball.LocalPosition.X, 0.1f);
        Frames(5);

        Assert.True(ball.Position.X < wall.Node.Position.X);
        Assert.Equal(["strike", "strike"], [probe.Events[0], wall.Events[0]]);
    }

    [Theory]
    [InlineData(true, 40, 900)]
    [InlineData(true, 41.3f, 150)]
    [InlineData(false, 40, 900)]
    [InlineData(false, 41.3f, 150)]
    public void A_piece_pressed_against_a_tiled_wall_slides_along_it_unchecked(bool round, float tile, float speed)
    {
        for (var i = 0; i < 40; i++)
        {
            Root.Add(Group().Size(tile).At(i * tile, -tile).SolidBox(friction: 0));
        }

        var piece = Group().Size(32).At(0, 16 - tile / 2 + 1);
        var body = piece.Add(new Rigidbody { GravityScale = 400, FreezeRotation = true });
        Root.Add(round ? piece.SolidCircle() : piece.SolidBox());
        Seconds(0.5f);
        var height = piece.Position.Y;
        body.Velocity = new(speed, 0);

        for (var i = 0; i < 90; i++)
        {
            Frames();
            Assert.Equal(height, piece.Position.Y, 1f);
        }

        Assert.Equal(speed, body.Velocity.X, speed * 0.01f);
    }

    [Fact]
    public void A_ball_thrown_about_a_tiled_room_never_gets_out()
    {
        var room = Root.Add(Group().Turned(20));
        for (var i = 0; i < 24; i++)
        {
            room.Add(Group().Size(40).SolidBox()).LocalPosition = new Vector2(i % 6 * 40 - 120, 120).Rotated(i / 6 * 90);
        }

        var ball = room.Add(Group().Size(32).SolidCircle(bounciness: 0.3f).Dynamic(400));
        for (var i = 0; i < 300; i++)
        {
            ball.Require<Rigidbody>().Velocity = MathEx.Direction(i * 137.5f) * (i % 2 == 0 ? 6000 : 800);
            Frames(3);
            Assert.InRange(Math.Max(Math.Abs(ball.LocalPosition.X), Math.Abs(ball.LocalPosition.Y)), 0, 86);
        }
    }

    [Fact]
    public void A_heap_settles_in_its_bucket_and_survives_being_shrunk_to_nothing_and_dropped_again()
    {
        Node Side(float x) => Group().Size(20, 9000).At(x, 0).SolidBox();
        Root.Holding(Side(-210), Side(210), Group().Size(400, 20).At(0, -310).SolidBox());
        var balls = Enumerable.Range(0, 25).Select(_ => Root.Add(Group().Size(56).SolidCircle().Dynamic(200))).ToList();
        for (var round = 0; round < 2; round++)
        {
            foreach (var (i, ball) in balls.Index())
            {
                (ball.LocalScale, ball.LocalPosition) = (Vector2.One, new Vector2(i * 37 % 60 - 30, i * 130));
                ball.Require<Rigidbody>().Velocity = new(0, -3500);
            }

            Seconds(6);
            Assert.All(balls, ball => Assert.True(new Rect(-174, -274, 348, 400).Contains(ball.LocalPosition)));
            Assert.All(balls, a => Assert.All(balls, b => Assert.True(a == b || Vector2.Distance(a.LocalPosition, b.LocalPosition) > 54)));
            balls.ForEach(ball => ball.LocalScale = Vector2.Zero);
            Frames(5);
        }
    }

    [Fact]
    public void A_resting_ball_leaves_the_screen_still_and_falls_once_its_floor_is_ignored()
    {
        var floor = Root.Add(Group().Size(400, 20).At(0, -30).SolidBox().TriggerBox().With(out var probe, new ContactLog()));
        Node Ball(float x) => Root.Add(Group().Size(20).Scaled(2).At(x, 10).SolidCircle().Dynamic(200));
        var (ball, other) = (Ball(-100), Ball(100));
        Seconds(2);
        var rest = ball.Position;
        Seconds(1);
        Assert.Equal(rest, ball.Position);
        Assert.Equal(["strike", "strike"], probe.Events);

        Physics.IgnoreCollision(ball.Require<Collider>(), floor.Require<Collider>());
        Seconds(1);

        Assert.True(ball.LocalPosition.Y < -100);
        Assert.Equal(0, other.LocalPosition.Y, 0.5f);
        Assert.Equal("strike strike enter stay exit", probe.Story);
    }

    [Fact]
    public void A_spring_throws_a_released_body_past_its_anchor_and_lets_go()
    {
        var pivot = Root.Add(Group());
        var stone = Root.Add(Group().Size(30).At(-30, -100).TriggerCircle().Kinematic());
        var spring = stone.Add(new SpringJoint(pivot) { Frequency = 2 });
        var body = stone.Require<Rigidbody>();
        body.GravityScale = 0;
        Seconds(1);
        Assert.Equal(new Vector2(-30, -100), stone.LocalPosition);

        body.Type = BodyType.Dynamic;
        for (var i = 0; i < 10 && stone.LocalPosition.Y <= 0; i++)
        {
            Frames();
        }

        spring.Enabled = false;
        var thrown = body.Velocity;
        Seconds(0.5f);

        Assert.InRange(thrown.Y, 1800, 2900);
        Assert.Equal(0.3f, thrown.X / thrown.Y, 0.01f);
        Assert.Equal(thrown.Y, body.Velocity.Y, 0.1f);
    }
}
