/*
 * Plays the picture-seeking game on a simulated phone and checks its layout, its hold and the
 * limits of its map. Most tests start a round through Play, then move the map by drags, by LookAt
 * or by setting its position, and read the tiles' places and states back. The last one builds
 * GenerateHiddenObjectMap alone, without a round, to reach a map smaller than the view.
 */
using FKW.MiniGames.LookSeek;
using static Falkwyn.App.Tests.LookSeekPlayer;

namespace Falkwyn.App.Tests;

public sealed class LookSeekTests : MiniGameTest
{
    [Fact]
    public void The_first_three_pictures_on_the_phone_are_hidden_away_from_the_first_view()
    {
        var challenge = Run(() => Desktop.MiniGameRig.Challenge(PuzzleTypes.LOOK_SEEK, 0));
        var keys = challenge.puzzle!.puzzleData![Difficulties.Hard]._extraStuff;
        var paths = keys["targetImgs"].ToObject<string[]>()!;
        // Five entries go in and three targets must come out, as paths[2], paths[1], paths[0]: the
        // missing picture is passed over without using up a place, and the fifth entry is one too
        // many.
        keys["targetImgs"] = new Newtonsoft.Json.Linq.JArray("gone.svg", paths[2], paths[1], paths[0], paths[2]);
        keys["gridDivs"] = 2;

        var round = Play(challenge, Difficulties.Hard);
        Assert.Equal(paths.Reverse(), Targets(round).Select(tile => tile.Node.Require<Image>().Sprite!.Name));
        Assert.Equal(4 * 9 + 4 * 7, round.FindAll<BorderTile>().Count);
        Assert.All(Targets(round), tile => Assert.True(Vector2.Distance(tile.Node.Position, round.Node("lens").Position) >= 810));
    }

    [Fact]
    public void Looking_away_starts_the_hold_again_and_a_target_is_collected_only_once()
    {
        var round = Play(PuzzleTypes.LOOK_SEEK);
        var (target, finds) = (Targets(round)[0], 0);
        var (ring, lens) = (round.Find<HoldEffect>().Node.Require<Image>(), round.Node("lens").Position);
        var aside = round.FindAll<BorderTile>()[0].Node;
        round.Find<CollectedTargetTracker>().OnPositiveEffect += () => finds++;
        // The ring fills by about 1 a second. Were the first 0.7 s kept while looking aside, the
        // second 0.7 s would complete the target, so the ring must read 0 in between and 0.7 again
        // after.
        foreach (var (tile, seconds) in new[] { (target.Node, 0.7f), (aside, 0.1f), (target.Node, 0.7f) })
        {
            Run(() => round.Node("map").Position += lens - tile.Position);
            Phone.Wait(seconds);
            Assert.Equal(tile == aside ? 0 : seconds, ring.FillAmount, 0.1f);
        }

        Assert.False(target.IsComplete());
        Phone.Wait(5);
        Assert.Equal((true, 1, null), (target.IsComplete(), finds, round.Score));
    }

    /// <summary>
    /// Dragging towards negative X and Y brings up the far end of the map, hence child 24, the last
    /// of 5 * 5 tiles; dragging the other way brings up child 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 24)]
    [InlineData(1, 0)]
    public void The_border_stops_the_map_but_leaves_its_corner_tile_in_reach(int direction, int corner)
    {
        var round = Play(PuzzleTypes.LOOK_SEEK, 1, keys: """{ "gridDivs": 5 }""");
        var (lens, map) = (round.Node("lens").Position, round.Node("map"));
        for (var strokes = 0; strokes < 12; strokes++)
        {
            Phone.Drag(lens, lens + new Vector2(direction * 500), 0.2f);
        }

        Assert.Contains(round.FindAll<BorderTile>(), tile => tile.Node.Contains(lens));
        Assert.Equal(map.Position, round.Node("far-stars").Position);
        LookAt(round, map.Children[corner]);
        Assert.True(map.Children[corner].Contains(lens));
    }

    [Fact]
    public void Tilting_moves_the_sky_with_its_station_and_a_limit_at_zero_holds()
    {
        var round = Play(PuzzleTypes.LOOK_SEEK, 1);
        Phone.Step();
        var (map, station) = (round.Node("map"), round.Find<AttachToTileBeneath>().Node);
        var before = station.Position.Y;
        Phone.Tilt(0, 0.4f);
        Phone.Step(3);
        Assert.Equal(200, station.Position.Y - before, 1f);

        Run(() =>
        {
            // The map is put at X = 0 before the hit is reported, so the limit falls on zero; the
            // drag 400 to the right must then move nothing.
            map.Position = map.Position with { X = 0 };
            map.Require<MoveTiles>().HitEdge(BorderTile.BorderPosition.Left);
        });
        Phone.Drag(new Vector2(300, 1170), new Vector2(700, 1170));
        Assert.Equal(0, map.Position.X, 1f);
    }

    [Fact]
    public void A_map_that_lies_wholly_in_the_first_view_hides_its_targets_on_the_farthest_tiles()
    {
        var map = Show(() => Ui.Group().As(out var tiles).With(
            new GenerateHiddenObjectMap(() => Ui.Picture(out _).With(new HiddenObjectTile()), tiles, Ui.Group(), 10)));
        var star = Run(() => GameKit.Art("effects/star")!);
        Run(() => map.Require<GenerateHiddenObjectMap>().Generate(5, [star], [star, star, star], 1, false));

        // On tiles 10 apart, (40, 40) lies 56.6 from the origin and its two neighbours 50; the
        // next farthest lie only 44.7 away.
        var places = map.FindAll<HiddenObjectTile>().Where(tile => tile.IsHiddenTile()).Select(tile => Vector2.Round(tile.Node.Position));
        Assert.Equal([new(30, 40), new(40, 30), new(40, 40)], places);
    }
}
