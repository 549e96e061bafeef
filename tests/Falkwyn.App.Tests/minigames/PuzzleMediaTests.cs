/*
 * Follows puzzle pictures from the team's content to the phone's storage and onto the board. The
 * first test calls the two fetching methods on a game that is never started and waits for the file
 * to appear locally. The second opens a real challenge and compares the pictures being looked for
 * under two seasons, then wins it.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

/// <summary>A game reads its pictures from the phone alone, and falls back without a word when they have not arrived.</summary>
public sealed class PuzzleMediaTests : GameTest
{
    private static readonly byte[] Drawing =
        """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60"><circle cx="30" cy="30" r="20" fill="red"/></svg>"""u8.ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_that_is_not_running_fetches_the_pictures_of_every_difficulty(bool queued)
    {
        // The app reads nothing of an action's extra data, so nothing else downloads the file.
        var spare = AddMinutes(0).With("timerAction/spare", "media/owl.svg");
        Play(new TestGame().Media("owl.svg", Drawing).Poi("barn", ContentGroup(Dialogue("Hoo", spare))));
        var path = Team.Content("barn").At("contentGroups/1/d1/actions/timerAction/spare").Text!;
        // The picture is named only under "hard", so a fetch that looked at the default difficulty
        // alone would miss it.
        var content = Challenge(PuzzleTypes.JIGSAW).With("puzzle/puzzleData/hard/imgs", "/" + path);
        Phone.Wait(1);
        // Proves that the file is not there already; otherwise the wait at the end would pass
        // without any fetch.
        Assert.Null(Run(() => Backend.Storage.GetLocalData(path)));

        Run(() =>
        {
            var challenge = FKW_Tools.DeserializeRefType<Q_VO_MG>(content.ToJson())!;
            var game = Game.Con.GetMG(challenge)!.Game();
            Action<Q_VO_MG> fetch = queued ? game.PreCacheResources : game.PreLoadResources;
            fetch(challenge);
        });
        Phone.Until(() => Backend.Storage.GetLocalData(path) is not null);
    }

    [Theory]
    [InlineData("fixture", "owl")]
    [InlineData("trivia_dunmere", "amber emerald ruby")]
    public void A_challenge_hides_the_contents_pictures_unless_its_season_has_a_game_of_its_own(string season, string hidden)
    {
        var search = Challenge(PuzzleTypes.LOOK_SEEK, """{ "targetImgs": ["media/owl.svg"] }""");
        Play(new TestGame(season).Media("owl.svg", Drawing).Poi("barn", ContentGroup(mg: search)));
        Visit("barn");
        Phone.StartChallenge();
        Phone.Wait(1);

        // The game runs in the app's own challenge screen, so this round has no score or attempt
        // lists to fill; the win is read from the shared challenge below.
        var round = new Round(Phone, ChallengeSteps.RunningGame(), [], []);
        // Keeps the part of the file name before the first hyphen, so "owl-1.svg" counts as "owl".
        var names = LookSeekPlayer.Targets(round).Select(tile => Path.GetFileName(tile.Node.Require<Image>().Sprite!.Name).Split('-')[0]);
        Assert.Equal(hidden.Split(' '), names.Order());

        new LookSeekPlayer().Win(round);
        Phone.Until(() => Team.SharedChallenge("barn")["users"][Q_SharedDataManager.SoloUser]["score"].Number == 1);
    }
}
