/*
 * Tests how overlay boards are submitted and how their wrong lines are placed.
 * OverlayPlayer.Choose selects answers by comparing what is drawn, and the tests then press the
 * submit button and read the score, the attempts and the counter texts. The last test adds a
 * second generator beside the game's own, to give it settings that cannot be met.
 */
using FKW.MiniGames.Overlay;

namespace Falkwyn.App.Tests;

public sealed class OverlayTests : MiniGameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_solved_board_scores_once_however_often_it_is_submitted(int style)
    {
        var round = Play(PuzzleTypes.OVERLAY_MATCH, style, keys: """{ "numRounds": 2 }""");
        var game = round.Find<OverlayMatchController>();

        foreach (var solved in new[] { 1, 2 })
        {
            Phone.Wait(1.5f);
            OverlayPlayer.Choose(round, fitting: true);
            Phone.Tap("Submit");
            // The board is already solved here, so two taps on an answer and another press where
            // the submit button is must leave the score as it was. The wait at the top of the loop
            // lets the next board arrive.
            Phone.Tap(round.Find<MG_OverlayMatchAnswerCell>().Node.Position);
            Phone.Tap(round.Find<MG_OverlayMatchAnswerCell>().Node.Position);
            Phone.Tap(Phone.Find("#context-0").Centre);
            Assert.Equal((solved, solved == 2), (round.Find<PointsManager>().currentScore, game.won));
        }

        Phone.Wait(2.5f);
        Assert.Equal([1f], round.Scores);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void Only_the_right_number_of_answers_can_be_submitted_and_a_wrong_choice_stays()
    {
        var round = Play(PuzzleTypes.OVERLAY_MATCH, 1, keys: """{ "numRounds": 99 }""");
        Phone.Wait(0.5f);
        var submit = Phone.Find("#context-0").Centre;
        OverlayPlayer.Choose(round, fitting: false);
        // Choose has selected as many wrong answers as there are right ones, so any further cell
        // is one too many.
        var third = round.FindAll<MG_OverlayMatchAnswerCell>().First(cell => !cell.selected).Node.Position;

        Phone.Tap(third);
        Phone.Tap(submit);
        Assert.True(Phone.Sees("Selected 3/2"));
        Assert.Empty(round.Attempts);

        // A second tap deselects the cell. With 2 of 2 selected the submission is judged, and the
        // selection survives the mistake.
        Phone.Tap(third);
        Phone.Tap(submit);
        Phone.Wait(0.5f);
        round.Shot("many-rounds");
        Assert.Equal(["Fail"], round.Attempts);
        Assert.True(Phone.Sees("Selected 2/2") && Phone.Sees("1/15"));
        Assert.Equal(8 + 4 + 4, round.Node("target").Children.Count);
    }

    [Fact]
    public void Too_few_places_for_the_wrong_lines_is_an_error_and_no_hang()
    {
        var round = Play(PuzzleTypes.OVERLAY_MATCH, 1);
        var own = round.Find<MG_DNACustomOverlay>();
        Phone.ExpectError("free places for 1");

        Run(() => own.Node.Add(new MG_DNACustomOverlay(() => Ui.Solid(out _, Color.White))
        {
            overlayController = own.overlayController,
            targetRectTransform = own.targetRectTransform,
            optionCellTemplate = own.optionCellTemplate,
            optionCellRectTransform = own.optionCellRectTransform,
            numOfOptionCells = 3,
            bufferPercentage = 0.1f,
            targetLineColour = Color.White,
            optionLineColour = Color.White,
        }));
        Phone.Step(2);

        // The count equals numOfOptionCells, so the cells are there although the error was
        // reported.
        Assert.Equal(3, round.FindAll<MG_OverlayMatchAnswerCell>().Count);
    }
}
