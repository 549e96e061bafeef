namespace Falkwyn.Bench;

/// <summary>The scenes that physics works hardest in.</summary>
internal static class MotionScenes
{
    private static readonly GeoPoint Town = new(53.7, -4.5);

    /// <summary>A walk on a turning map among 200 places, each with a marker and three zones that are placed anew in every frame.</summary>
    public static Node WalkOnMap()
    {
        TileProvider.Create("bench").SetMapType("plain", "http://localhost/{z}/{x}/{y}");
        var node = Map(out var map, new TileFetcher(new PaintedTiles())).Set<MapLocation>(location => location.Enabled = false);
        map.MapType = "bench.plain";
        map.Camera.Ground.Add(Group().With(new GroundCollider { Radius = 25 }).Kinematic());
        foreach (var i in Enumerable.Range(1, 200))
        {
            var place = Town.Moved(14 * Math.Sqrt(i), i * 137.5);
            GroundCollider[] zones = [new(), new(), new()];
            var ground = map.Camera.Ground.Add(Group().With(zones));
            var marker = node.Add(TilePicture.Marker($"Place {i}"));
            map.Redrawn += () =>
            {
                map.Camera.Place(ground, map.PlaceToWorld(place));
                marker.Position = map.PlaceToScreen(place);

                // As in a game, the scale creeps with the latitude.
                Array.ForEach(zones, zone => zone.Radius = (float)map.Center.Latitude);
            };
        }

        return node.With(new EachFrame(() => (map.Center, map.Camera.Yaw) = (Town.Moved(Time.Seconds * 3, 20), Time.Seconds * 15)));
    }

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

    private sealed class PaintedTiles : HttpMessageHandler
    {
        private readonly byte[] _tile = TilePicture.PaintTile(0, side: 512).EncodeJpeg();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(_tile) });
    }
}
