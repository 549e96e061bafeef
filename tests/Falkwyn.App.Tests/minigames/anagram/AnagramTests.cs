/*
 * Checks the three anagram styles: which answer is asked for, when Submit can be used, how tiles
 * and rows behave, and what happens after a win. Ask starts a round from an answer text,
 * AnagramPlayer spells on its board, and Submit returns the first context button. The assertions
 * then read the scores and attempts that the round has recorded.
 */
using FKW.MiniGames.Anagram;

namespace Falkwyn.App.Tests;

public sealed class AnagramTests : MiniGameTest
{
    /// <summary>
    /// The board asks for the text before the star, in capitals and cut to 16 letters. Spaces do
    /// not count towards the 16, so ONE THREE SEVEN EIG is 3 + 5 + 5 + 3 letters, and a space left
    /// at the end by the cut is dropped. The accepted answers keep the full written text.
    /// </summary>
    [Theory]
    [InlineData(0, "big top*the big top", "BIG TOP")]
    [InlineData(0, "one three seven eight", "ONE THREE SEVEN EIG")]
    [InlineData(0, "abcdefghijklmnop q", "ABCDEFGHIJKLMNOP")]
    [InlineData(1, "ox", "OX")]
    [InlineData(1, "magic", "MAGIC")]
    [InlineData(1, "abcdefghijklmnop", "ABCDEFGHIJKLMNOP")]
    [InlineData(2, "1090", "1090")]
    [InlineData(2, "jazz in the park", "JAZZ IN THE PARK")]
    public void Answers_of_every_shape_can_be_won_without_a_question(int style, string written, string asked)
    {
        var round = Ask(written, style);
        Assert.Equal(asked, round.Find<AnagramController>().answer);
        Assert.Equal(written, round.Game.AcceptedAnswers(Difficulties.Default));
        AnagramPlayer.Spell(round, asked);
        round.Shot(asked);
        Phone.Tap("Submit");
        Phone.Until(() => round.Score == 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_an_answer_nothing_can_be_submitted(int style)
    {
        Phone.ExpectError("has no answer");
        // The text before the star is blank, and the variant after it must not stand in for the
        // answer.
        var round = Ask(" *variant", style);
        Assert.False(Submit(round).Interactable);
    }

    [Fact]
    public void Tiles_go_home_unless_they_find_a_free_slot_and_only_a_full_board_can_be_submitted()
    {
        var round = Ask("ox");
        var (tiles, slots) = (round.FindAll<LetterTile>(), AnagramPlayer.Slots(round));
        Phone.Wait(0.25f);
        var homes = tiles.ConvertAll(tile => tile.Node.Position);
        // This early drag must leave the slot empty. The like drag a second later, at the default
        // speed, does fill it.
        Phone.Drag(homes[0], slots[0].Node.Position, 0.1f);
        Phone.Wait(1);
        Assert.Null(slots[0].Letter);

        Phone.Drag(homes[0], slots[0].Node.Position);
        // The second tile is dropped first on the taken slot and then on bare board. It must end
        // at home both times, and the first tile must keep its slot.
        Phone.Drag(homes[1], slots[0].Node.Position);
        Phone.Drag(homes[1], new Vector2(100, 400));
        Assert.Same(tiles[0], slots[0].Letter);
        Assert.True(Vector2.Distance(homes[1], tiles[1].Node.Position) < 1);
        Assert.False(Submit(round).Interactable);

        Phone.Drag(homes[1], slots[1].Node.Position);
        Assert.True(Submit(round).Interactable);
        // Pulling a seated tile off the board's slots sends it home and disables Submit again.
        Phone.Drag(slots[0].Node.Position, new Vector2(100, 400));
        Assert.True(Vector2.Distance(homes[0], tiles[0].Node.Position) < 1);
        Assert.False(Submit(round).Interactable);
    }

    /// <summary>
    /// The counts include the blank between words: 4 + 1 + 3 makes one row of 8. With 4 + 1 + 4 the
    /// words split into two rows of 4 and the blank goes. Extra spaces in the text add no places.
    /// </summary>
    [Theory]
    [InlineData("four one", new[] { 8 })]
    [InlineData("  four   one ", new[] { 8 })]
    [InlineData("four five", new[] { 4, 4 })]
    public void Words_share_a_row_only_if_a_place_stays_free(string answer, int[] rows) =>
        Assert.Equal(rows, Ask(answer).FindAll<AnswerTile>().GroupBy(slot => slot.Node.Parent).Select(row => row.Count()));

    [Fact]
    public void Nothing_is_judged_after_the_win()
    {
        var round = Ask("ox", style: 1);
        // OX laid the other way round also wins, since the two letters face each other on one
        // ring.
        AnagramPlayer.Spell(round, "XO");
        Phone.Tap("Submit");
        var centre = round.Node("wheel").Position;
        // A quarter turn spoils the solved ring, so a second judgement would show up as an attempt
        // or another score.
        Phone.Drag(centre + new Vector2(0, 300), centre + new Vector2(300, 0), 0.1f);
        Phone.Tap("Submit");
        Phone.Wait(4);
        Assert.Equal([1f], round.Scores);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void The_smallest_wheel_is_never_dealt_solved()
    {
        // One lucky deal would prove little, so eight fresh rounds are dealt and none may count as
        // correct before it is touched.
        for (var deal = 0; deal < 8; deal++)
        {
            var round = Ask("ox", style: 1);
            Phone.Step(3);
            Assert.False(round.Find<CipherAnagramStyle>().CheckIfCorrect());
        }
    }

    [Fact]
    public void In_a_solo_challenge_only_the_leader_can_submit()
    {
        var round = Ask("ox", style: 2);
        // The lobby type is changed on the running game, so it is the LeaderChanged calls that
        // must hide and show the button.
        round.Game.PoiMetaObj._mgData.puzzle!.lobbyType = LobbyTypes.Solo;
        Run(() => round.Game.LeaderChanged(false, "ann"));
        Assert.False(Phone.Sees("Submit"));
        Run(() => round.Game.LeaderChanged(true, "me"));
        Assert.True(Phone.Sees("Submit"));
    }

    private static Button Submit(Round round) => round.Game.PoiMetaObj._contextButtons![0];

    private Round Ask(string answer, int style = 0) =>
        Play(PuzzleTypes.ANAGRAM, style, keys: $$"""{ "a": { "txt": { "en": "{{answer}}" } } }""");
}
