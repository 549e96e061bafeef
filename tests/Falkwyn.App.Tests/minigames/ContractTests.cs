/*
 * Checks the agreement between the mini-games and their host: how a game is chosen from the
 * catalogues, that the entries are what they claim to be, and which results a game may still
 * report. The catalogue tests compare keys, styles and templates. The others play a tap-it round
 * and read the scores and attempts that the host received.
 */
using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

public sealed class ContractTests : MiniGameTest
{
    [Theory]
    [InlineData("tile", 1, "theme tile 1")]
    [InlineData("tile", 2, "quest tile 2")]
    [InlineData("tile", 9, "quest tile 0")]
    [InlineData("code", 0, "quest tap-it 0")]
    [InlineData("Tile", 1, "quest tap-it 0")]
    [InlineData(null, 0, "quest tap-it 0")]
    public void The_catalogue_falls_back_from_the_theme_to_style_zero_and_then_to_tap_it(string? type, int style, string expected)
    {
        // The theme's tile 2 has no template, so that request passes on to the quest catalogue,
        // where the first of two equal entries wins. Style 9 exists in neither and ends at the
        // quest's style 0, not the theme's. Types are matched by case, so "Tile" counts as
        // unknown.
        var theme = new FKW_MinigameCatalog(Entry("theme", "tile", 1), Entry("theme", "tile", 0), new Mini_Game("tile", 2, null));
        var quest = new FKW_MinigameCatalog(
            Entry("quest", "tap-it", 0),
            Entry("quest", "tile", 0),
            Entry("quest", "tile", 1),
            Entry("quest", "tile", 2),
            Entry("later", "tile", 2));
        var challenge = type is null ? null : new Q_VO_MG { type = type, puzzle = new() { styleID = style } };
        Assert.Equal(expected, FKW_MinigameCatalog.Resolve(theme, quest, challenge)!().Name);

        static Mini_Game Entry(string from, string type, int style) => new(type, style, () => Group($"{from} {type} {style}"));
    }

    [Fact]
    public void Every_entry_is_a_real_game_of_its_type_and_every_challenge_of_the_midway_has_one()
    {
        var catalogue = MiniGameCatalogs.Quest();
        Assert.Distinct(catalogue.Mini_Games.Select(entry => (entry.Key, entry.StyleID)));
        Assert.All(catalogue.Mini_Games, entry =>
        {
            var game = Run(() => entry.Template!.Game());
            Assert.Equal(entry.Key, game.TypeID);
            // Holds in both directions: the default type must be a MiniGameInitialiser, and no
            // other type may be one.
            Assert.Equal(entry.Key == MiniGameInitialiser.DefaultType, game is MiniGameInitialiser);
        });

        var challenges = OfflineGame.Midway.Pois.Children.Values
            .SelectMany(poi => poi["contentGroups"].Children.Values)
            .Select(cg => cg["mg"]);
        Assert.All(
            challenges.Where(mg => mg.Exists),
            mg => Assert.NotNull(catalogue.GetMiniGame(mg["type"].Text, (int)(mg["puzzle"]["styleID"].Number ?? 0))));
    }

    [Fact]
    public void After_tear_down_only_a_failure_reaches_the_host()
    {
        var round = Play(PuzzleTypes.TAP_IT);
        Run(() =>
        {
            // Of the three reports made after the tear-down, the completion and the used life are
            // dropped. The failure arrives as a score of 0.
            round.Game.TearDown();
            round.Game.InvokeComplete(1);
            round.Game.InvokeLifeUsed("wrong");
            round.Game.InvokeFailed("Fail");
        });
        Assert.Equal([0f], round.Scores);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void A_game_without_its_difficulty_logs_that_and_can_still_be_won()
    {
        // Announced before the round starts, because the error is logged while the game is being
        // set up.
        Phone.ExpectError("Error initialising minigame ClickerController");
        var round = Play(PuzzleTypes.TAP_IT, difficulty: "fiendish");
        new TapItPlayer().Win(round);
        Phone.Until(() => round.Score == 1);
    }
}
