namespace Falkwyn.Bench;

/// <summary>The scene that physics works hardest in.</summary>
internal static class MotionScenes
{
    /// <summary>25 circles in a bucket, thrown up again every two seconds.</summary>
    public static Node Heap()
    {
        static Node Wall(float width, float height) => Shape(Color.White).Size(width, height).SolidBox();
        static Node Ball(int i) => Shape(Color.FromHsv(i / 25f, 0.7f, 1), Box.Round).Size(60).At(i * 37 % 60, i * 70).SolidCircle();

        var balls = Group([.. Enumerable.Range(0, 25).Select(i => Ball(i).Dynamic(200))]);
        return Group(Wall(400, 20).At(0, -450), Wall(20, 5000).At(-210, 0), Wall(20, 5000).At(210, 0), balls).With(new EachFrame(() =>
        {
            if (Time.Frame % 60 == 0)
            {
                balls.FindAll<Rigidbody>().ForEach(body => body.Velocity = MathEx.Direction(60 + body.Node.SiblingIndex * 2.5f) * 1600);
            }
        }));
    }
}
