/*
 * Checks the size and content of picture heaps and the way taps on them are judged, relying on
 * PictureMatchPlayer.Heap to put the pair first.
 */
using FKW.MiniGames.PictureMatch;

namespace Falkwyn.App.Tests;

public sealed class PictureMatchTests : MiniGameTest
{
    [Theory]
    [InlineData(0, 5, 1, 10, 3, 32)]
    [InlineData(0, 18, 4, 18, 4, 30)]
    [InlineData(1, 30, 20, 25, 15, 28)]
    public void A_heap_within_the_limits_settles_in_view_with_one_pair(int style, int cells, int asked, int icons, int rounds, int radius)
    {
        var round = Play(PuzzleTypes.IMAGE_MATCH, style, keys: $$"""{ "cells": {{cells}}, "numRounds": {{asked}} }""");

        var heap = PictureMatchPlayer.Heap(round);

        round.Shot($"heap-of-{icons}");
        // One pair among otherwise different pictures leaves one name fewer than icons. The rows
        // show the limits: 5 cells become 10 icons and 30 become 25, while 1 round becomes 3 and
        // 20 become 15.
        Assert.Equal((icons, icons - 1), (heap.Count, heap.DistinctBy(icon => icon.Picture!.Name).Count()));
        Assert.Equal(rounds, round.Find<PointsManager>().numberOfRounds);
        Assert.Equal(radius, round.Find<CircleCollider>().Radius);
        Assert.Subset(PictureMatchController.LoadFromSpriteAtlas(style).ToHashSet(), heap.Select(icon => icon.Picture!).ToHashSet());
    }

    [Fact]
    public void Only_the_twin_wins_a_round_and_a_decided_round_takes_no_taps()
    {
        var round = Play(PuzzleTypes.IMAGE_MATCH);
        var heap = PictureMatchPlayer.Heap(round);

        // Tapping heap[0] twice is neither a match nor a mistake. heap[2] then decides the round,
        // so the twin heap[1] and the odd heap[3] come too late to score or to cost anything.
        foreach (var icon in new[] { heap[0], heap[0], heap[2], heap[1], heap[3] })
        {
            Phone.Tap(icon.Node.Position);
        }

        Assert.Equal(0, round.Find<PointsManager>().currentScore);
        Assert.Equal(["Wrong!"], round.Attempts);

        Phone.Wait(2.5f);
        PictureMatchPlayer.Heap(round)[..2].ForEach(icon => Phone.Tap(icon.Node.Position));
        Phone.Wait(2.5f);
        Assert.Equal(1, round.Find<PointsManager>().currentScore);
        Assert.Null(round.Score);
    }
}
