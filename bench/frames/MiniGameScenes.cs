using Falkwyn.Desktop;
using FKW.Common.Util;
using FKW.MiniGames;

namespace Falkwyn.Bench;

/// <summary>The heaviest board of each mini-game, in the challenge's frame.</summary>
internal static class MiniGameScenes
{
    public static IReadOnlyList<BenchScene> All { get; } =
    [
        Board(PuzzleTypes.LOCK_PICK, 0),
        Board(PuzzleTypes.TILE, 0),
        Board(PuzzleTypes.TAP_IT, 0, """{ "bleedRate_Scalar": 0.1 }""", game => TapRepeatedly(game.FindNode("tap")!.Position)),
    ];

    /// <summary>The Midway's hard puzzle unless keys are given; <paramref name="play"/> gets the game's root each frame.</summary>
    private static BenchScene Board(string type, int style, string? keys = null, Action<Node>? play = null) =>
        new($"{type}-{style}", () =>
        {
            TextUtilities.Instance.Initialise();
            var frame = MiniGameRig.Build(MiniGameRig.Challenge(type, style, keys), Difficulties.Hard);
            var rig = frame.Find<MiniGameRig>()!;
            return frame.With(new EachFrame(() => play?.Invoke(rig.Game.Node)));
        })
        { MaxSlowFrameMs = 33 };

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
