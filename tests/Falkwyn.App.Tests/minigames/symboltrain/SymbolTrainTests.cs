/*
 * Plays the symbol train mini-game on a simulated phone and checks its limits, its scoring and its
 * supply of pictures. Three tests start a round with Play and tap pictures chosen by their
 * sprites: those still wanted, or one already found. The last test builds a controller, a key
 * panel and one row by hand, because it has to choose the names of the pictures.
 */
using FKW.MiniGames.SymbolTrain;
using static Falkwyn.App.Tests.SymbolTrainPlayer;

namespace Falkwyn.App.Tests;

public sealed class SymbolTrainTests : MiniGameTest
{
    /// <summary>
    /// The second and third cases fit a row speed of 250 times the key, with the key cut to 1: 0.5
    /// gives 125 and 3 gives 250. Nine targets are cut to 6. An empty object shows the defaults.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, 100, 20)]
    [InlineData("""{ "num_targets": 2, "speed": 0.5 }""", 2, 125, 40)]
    [InlineData("""{ "num_targets": 9, "speed": 3 }""", 6, 250, 60)]
    public void The_puzzle_keys_are_kept_within_limits(string keys, int targets, float speed, int pool)
    {
        var game = (SymbolTrainController)Play(PuzzleTypes.SYMBOL_TRAIN, keys: keys).Game;
        Assert.Equal((targets, speed, pool), (Wanted(game.Node).Count, game.RowSpeed, game.ReturnRandomImageSprites().Count));
    }

    [Fact]
    public void A_picture_counts_once_a_found_symbol_costs_a_life_and_nothing_is_judged_after_the_win()
    {
        var round = Play(PuzzleTypes.SYMBOL_TRAIN, keys: """{ "num_targets": 2, "speed": 1 }""");
        var game = round.Game.Node;
        var found = TapNext(Phone, game, Wanted(game).Contains);
        var symbol = found.iconImage.Sprite;
        // The picture just found is tapped again where it now is. That must count neither as a
        // second find nor as a mistake, so the attempts stay empty.
        Phone.Tap(found.Node.Position);
        Assert.Empty(round.Attempts);

        // A tap on another picture of the symbol already found is the mistake behind the one "Lost
        // life" expected below.
        TapNext(Phone, game, picture => picture == symbol);
        FindOne(Phone, game);
        // Both targets are found by now, so this miss must add no attempt. The score is still null
        // because it arrives a little after the last find.
        Miss(Phone, game);
        Assert.Null(round.Score);
        Phone.Until(() => round.Score == 1);
        Assert.Equal(["Lost life"], round.Attempts);
    }

    [Fact]
    public void Rows_run_on_with_the_same_few_pictures_and_without_the_found_lantern()
    {
        var round = Play(PuzzleTypes.SYMBOL_TRAIN, 1, keys: """{ "num_targets": 2, "speed": 1 }""");
        var symbol = TapNext(Phone, round.Game.Node, Wanted(round.Game.Node).Contains).iconImage.Sprite;
        // Pictures of the found symbol may still be in view just after the tap, so they get time
        // to leave before the checks begin.
        Phone.Wait(4);
        for (var second = 0; second < 15; second++)
        {
            Phone.Wait(1);
            Assert.DoesNotContain(round.FindAll<RandomImageMover>(), mover => mover.CheckOnScreen() && mover.iconImage.Sprite == symbol);
        }

        Assert.All(round.FindAll<ImageRowSpawner>(), row =>
        {
            Assert.InRange(row.ReturnSpawnedImageLife().Count(mover => mover.CheckOnScreen()), 3, 6);
            // After some 19 seconds a row must hold at least one mover beyond its initial fill,
            // which shows that it kept spawning, and at most eight, so that they do not pile up.
            Assert.InRange(row.ReturnSpawnedImageLife().Count - ImageRowSpawner.InitialFill, 1, 8);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_that_a_small_pool_lacks_or_holds_as_a_copy_is_shown_and_a_row_of_found_pictures_does_not_hang(bool single)
    {
        Phone.AllowError("only found pictures");
        var root = Show(() =>
        {
            var panel = new KeyImagePanel(() => Ui.Picture(out var icon).With(new KeyImage(icon, icon, icon)));
            // With single set, the pool holds only an owl, so the wanted duck is missing from it.
            // Otherwise it holds the duck under a name with "(Clone)" added, which has to be
            // matched to the key image "duck".
            var game = new SymbolTrainController(panel)
            {
                spriteAtlas = [Named(single ? "owl" : "duck(Clone)")],
                editorChosenKeyImages = [Named("duck")],
            };
            var row = new ImageRowSpawner(game, () => Ui.Picture(out var icon).With(new RandomImageMover(icon, icon)), true)
            {
                removeCompletedImages = !single,
            };
            var board = GameKit.Root(Ui.Grid(0, 0).Size(400).With(panel), Ui.Group().With(row)).With(game, new FireImageEffects());
            return single ? board.With(new SymbolTrainSingleImage(Named("duck"))) : board;
        });
        var train = root.Find<SymbolTrainController>()!;
        var challenge = Run(() => Desktop.MiniGameRig.Challenge(PuzzleTypes.SYMBOL_TRAIN, 0, "{}"));
        Run(() => train.InitialiseMG(new MG_Meta("", "", Difficulties.Default, 0, challenge, null, null, 1, null, null, true, null)));
        Assert.Single(Wanted(root));

        // The clicked sprite is named "duck(Clone)", yet it must count as the wanted duck.
        Run(() => train.CheckClick(root.Add(Ui.Picture(out _).Set<Image>(image => image.Sprite = Named("duck(Clone)"))).Require<Image>()));
        // With the duck found, the row may have no unfound picture left to draw, and the call must
        // still return.
        Run(() => root.Find<ImageRowSpawner>()!.SpawnImage());
        Assert.Empty(Wanted(root));

        static Sprite Named(string name) => Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""", name);
    }
}
