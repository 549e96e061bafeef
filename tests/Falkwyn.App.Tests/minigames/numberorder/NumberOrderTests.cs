/*
 * Checks dealt number boards against their limits and the judging of taps out of turn, with the
 * right order taken from NumberOrderPlayer.Read.
 */
using FKW.MiniGames.NumberOrder;

namespace Falkwyn.App.Tests;

public sealed class NumberOrderTests : MiniGameTest
{
    private const string TwoItems = """[{ "title": "Late", "num": 9 }, { "title": "Early", "num": 2 }]""";

    [Theory]
    [InlineData(0, "{}", 3, 8, 3)]
    [InlineData(0, """{ "cells": 6, "maxRange": 4, "numRounds": 40 }""", 6, 11, 15)]
    [InlineData(1, """{ "cells": 20, "maxRange": 2147483647 }""", 13, int.MaxValue, 3)]
    [InlineData(3, """{ "cells": 9 }""", 5, 10, 3)]
    [InlineData(4, $$"""{ "cells": 13, "text": {{TwoItems}} }""", 2, 7, 3)]
    [InlineData(4, $$"""{ "cells": 13, "text": '{{TwoItems}}' }""", 2, 7, 3)]
    public void A_board_keeps_within_its_limits_and_what_there_is_to_show(int style, string keys, int numbers, int range, int rounds)
    {
        var round = Play(PuzzleTypes.NUMBER_JUMP, style, keys: keys);
        var game = round.Find<NumberOrderController>();
        var board = NumberOrderPlayer.Read(round);
        // In these rows 20 cells come down to 13 buttons and 40 rounds to 15, while 6 cells with a
        // range of 4 get a range of 6 + 5 = 11.
        Assert.Equal((numbers, range, rounds), (board.Count, game.rangeOfNumbers, round.Find<PointsManager>().numberOfRounds));
        board.ForEach(Phone.Tap);
        Assert.Equal(1, round.Find<PointsManager>().currentScore);
    }

    [Fact]
    public void A_solved_number_is_a_mistake_until_the_board_is_complete_and_the_awaited_one_stays()
    {
        var round = Play(PuzzleTypes.NUMBER_JUMP, style: 2);
        var board = NumberOrderPlayer.Read(round);
        Phone.Tap(board[0]);
        // Starts with board[0] again, which is the one mistake; board[1] must still be accepted
        // next. The tap after this comes when the board is complete and costs nothing.
        board.ForEach(Phone.Tap);
        Phone.Tap(board[2]);
        Assert.Equal(["incorrect"], round.Attempts);
        Assert.Equal(1, round.Find<PointsManager>().currentScore);
    }
}
