/*
 * Describes mini-game boards as BenchScenes that play themselves. Board wraps a type, a style and
 * optional keys in a Build function, and an EachFrame then calls the play action with the game's
 * root node in every update. The play helpers keep no state of their own: they work from the
 * clock, the game's nodes and whether the pointer is held, so each call makes just one frame's
 * worth of a gesture.
 */
using Falkwyn.Desktop;
using FKW.Common.Util;
using FKW.MiniGames;
using FKW.MiniGames.MarbleMaze;
using FKW.MiniGames.PointTrace;
using FKW.MiniGames.SweetSpot;

namespace Falkwyn.Bench;

/// <summary>The heaviest board of each mini-game, in the challenge's frame.</summary>
internal static class MiniGameScenes
{
    /// <summary>
    /// Sixteen letters, shared by the three anagram styles.
    /// </summary>
    private const string LongestAnagram = """{ "a": { "txt": { "en": "counterclockwise" } } }""";

    /// <summary>
    /// Boards are built only when played, not when this list is. Those without a play action are
    /// left untouched, and amounts added in one are rates: the disc turns by 2 and the rollers
    /// scroll by 9 in each frame.
    /// </summary>
    public static IReadOnlyList<BenchScene> All { get; } =
    [
        Board(PuzzleTypes.IMAGE_MATCH, 1, play: game => game.Find<FKW.MiniGames.PictureMatch.IconObject>()?.OnClick()),
        Board(PuzzleTypes.JIGSAW, 0, """{ "cells": 64 }""", CarryTopPiece),
        Board(PuzzleTypes.JIGSAW, 1, """{ "cells": 64 }""", CarryTopPiece),
        Board(PuzzleTypes.LOCK_PICK, 0),
        Board(PuzzleTypes.LOOK_SEEK, 0, """{ "gridDivs": 15 }""", _ => DragInCircles()),
        Board(PuzzleTypes.LOOK_SEEK, 1, """{ "gridDivs": 15 }""", _ => DragInCircles()),
        Board(PuzzleTypes.SYMBOL_TRAIN, 0),
        Board(PuzzleTypes.SYMBOL_TRAIN, 1),
        Board(PuzzleTypes.OVERLAY_MATCH, 0, play: game => TapRepeatedly(game.FindNode("answers")!.Position)),
        Board(PuzzleTypes.TILE, 0),
        Board(PuzzleTypes.ANAGRAM, 0, LongestAnagram),
        Board(PuzzleTypes.ANAGRAM, 1, LongestAnagram, game => game.FindNode("disc")?.Children[2].LocalRotation += 2),
        Board(PuzzleTypes.ANAGRAM, 2, LongestAnagram, game => game.FindAll<RecyclingList>().ForEach(roller => roller.ScrollPosition += 9)),
        Board(PuzzleTypes.COLOUR_MATCH, 0, play: game => TapRepeatedly(game.FindNode("answer-1")!.Position)),
        Board(PuzzleTypes.NUMBER_JUMP, 0),
        .. Enumerable.Range(0, 4).Select(style => Board(PuzzleTypes.POINT_TRACE, style, play: TraceOn)),
        Board(PuzzleTypes.TAP_IT, 0, """{ "bleedRate_Scalar": 0.1 }""", game => TapRepeatedly(game.FindNode("tap")!.Position)),
        Board(PuzzleTypes.TAP_IT, 2, """{ "bleedRate_Scalar": 0.1 }""", game => TapRepeatedly(game.FindNode("tap")!.Position)),
        Board(PuzzleTypes.SHAKE, 1, play: _ => ((SimulatedMotion)Device.Motion).IsShaking = true),
        Board(PuzzleTypes.SHAKE, 2, play: _ => ((SimulatedMotion)Device.Motion).IsShaking = true),
        Board(PuzzleTypes.MICROPHONE, 0, play: game => game.Find<Slider>()!.Value += 0.01f),
        Board(PuzzleTypes.SWEET_SPOT, 2, play: StirUntilGolden),
        Board(PuzzleTypes.MARBLE_MAZE, 1, play: RollAbout),
        Board(PuzzleTypes.FLING_IT, 0, """{ "hitGoal": 6 }""", game => FlickRepeatedly(game.FindNode("crate")!, game.FindNode("target")!)),
    ];

    /// <summary>The Midway's hard puzzle unless keys are given; <paramref name="play"/> gets the game's root each frame.</summary>
    private static BenchScene Board(string type, int style, string? keys = null, Action<Node>? play = null) =>
        new($"{type}-{style}", () =>
        {
            // The text utilities are initialised before any of the board is built. Further down,
            // rig.Game is read in each frame and not kept, so play gets the game that the rig
            // holds at that moment; without a play action it is not read at all.
            TextUtilities.Instance.Initialise();
            var frame = MiniGameRig.Build(MiniGameRig.Challenge(type, style, keys), Difficulties.Hard);
            var rig = frame.Find<MiniGameRig>()!;
            return frame.With(new EachFrame(() => play?.Invoke(rig.Game.Node)));
        })
        { MaxSlowFrameMs = 33 };

    // Starts the maze, and keeps its ball fast enough to raise dust.
    private static void RollAbout(Node game)
    {
        if (game.Find<TargetBall>() is { } ball)
        {
            // Setting the velocity anew in each frame overrides what the physics made of it. The
            // ball swings between 700 and -700 sideways, turning about once a second.
            ball.Node.Get<Rigidbody>()?.Velocity = new Vector2(700 * MathF.Sin(3 * Time.Seconds), 0);
        }
        else
        {
            TapRepeatedly(game.FindNode("maze-button")!.WorldRect.Center);
        }
    }

    // Slides towards the lowest number that is left, lifting between patterns.
    private static void TraceOn(Node game)
    {
        // Null once every point is touched, which lifts the pointer for good.
        var next = game.FindAll<TouchPoint>().Where(point => !point.IsTouched()).MinBy(point => point.AlphaValue);
        var last = TouchPointManager.InChargeOf(game).previouslyClickedTouchPoint;
        // Also lifts when the next point's colour differs from the last one's, so that one stroke
        // does not run across two patterns. The frame after, the pointer is up, this test passes,
        // and the press lands right on the new point.
        if (next is null || Time.Seconds < 1 || (Input.PointerHeld && last?.ColourValue != next.ColourValue))
        {
            Input.Phone.Release();
        }
        else
        {
            // A held pointer moves at most 70 a frame, so a point 200 away is reached in three
            // frames.
            Input.Phone.Press(Input.PointerHeld ? MathEx.MoveTowards(Input.Position, next.Node.Position, 70) : next.Node.Position);
        }
    }

    private static void FlickRepeatedly(Node from, Node to)
    {
        // A flick takes eight frames: the pointer is down for frames 0 to 6, going from 0 to 0.6
        // of the way to the target, and is let go in frame 7 while still on the move.
        var frame = Time.Frame % 8;
        if (frame < 7)
        {
            Input.Phone.Press(Vector2.Lerp(from.Position, to.Position, frame / 10f));
        }
        else
        {
            Input.Phone.Release();
        }
    }

    private static void CarryTopPiece(Node game)
    {
        // The last child is the piece on top. With no pieces left, nothing is done.
        if (game.FindNode("pieces")!.Children is [.., var piece])
        {
            // The piece is placed directly, without the pointer, on a circle of radius 300 that
            // takes 60 frames to go round.
            piece.Position = game.Position + MathEx.Direction(Time.Frame * 6) * 300;
        }
    }

    private static void StirUntilGolden(Node game)
    {
        // Tested in every frame, so the stirring starts again if the value slips out of range.
        if (game.Require<SweetSpotController>().ValueInRange())
        {
            Input.Phone.Release();
        }
        else
        {
            DragInCircles();
        }
    }

    private static void DragInCircles()
    {
        // One turn takes three seconds, at 120 degrees a second. The circle follows the clock, so
        // a drag begins wherever the point is by then, not at a fixed place.
        var point = Display.Phone.Size / 2 + MathEx.Direction(Time.Seconds * 120) * 400;
        if (Input.PointerHeld)
        {
            Input.Phone.Move(point);
        }
        else
        {
            Input.Phone.Press(point);
        }
    }

    /// <summary>
    /// Each call does half a tap, so a whole one takes two frames. The point matters only to the
    /// press.
    /// </summary>
    private static void TapRepeatedly(Vector2 point)
    {
        if (Input.PointerHeld)
        {
            Input.Phone.Release();
        }
        else
        {
            Input.Phone.Press(point);
        }
    }
}
