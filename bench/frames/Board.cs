using Falkwyn.Desktop;

namespace Falkwyn.Bench;

/// <summary>One style of a mini-game on its heaviest board, from its first frame through a win to the end of its effects.</summary>
internal sealed record Board(string Type, int Style)
{
    private const double MaxCutMs = 500;
    private const int LeastFrames = 200;

    // Where content may ask for more than The Midway's hard puzzle does.
    private static readonly Dictionary<string, string> Heaviest = new()
    {
        [PuzzleTypes.JIGSAW] = """{ "cells": 64 }""",
        [PuzzleTypes.LOOK_SEEK] = """{ "gridDivs": 15 }""",
        [PuzzleTypes.ANAGRAM] = """{ "a": { "txt": { "en": "counterclockwise" } } }""",
    };

    /// <summary>The games that need a team's state have no player of their own, and are met on the <see cref="AppTour"/>.</summary>
    public static IEnumerable<Board> All => MiniGameCatalogs.Quest().Mini_Games
        .Where(game => Player.ByType.ContainsKey(game.Key))
        .Select(game => new Board(game.Key, game.StyleID));

    public string Name => $"{Type}-{Style}";

    public void Play(BenchStage stage)
    {
        var phone = stage.Phone;
        ((SimulatedPermissions)Device.Permissions).Set(Permission.Microphone, PermissionAnswer.Granted);
        phone.Do(FalkwynApp.StartShell);
        var challenge = phone.Ask(() => MiniGameRig.Challenge(Type, Style, Heaviest.GetValueOrDefault(Type)));
        var rig = phone.Ask(() => Scenes.Add(Screen(0, MiniGameRig.Build(challenge, Difficulties.Hard))).Find<MiniGameRig>()!);
        stage.Subject = () => Name;
        phone.Wait(1);
        var cost = stage.Costs[Name];
        if (Type == PuzzleTypes.JIGSAW && cost.WorstFrameMs >= MaxCutMs)
        {
            stage.Costs.OtherMisses.Add($"{Name} takes {cost.WorstFrameMs:F0} ms to cut, over {MaxCutMs}");
        }

        stage.Shoot(Name);
        Player.ByType[Type].Win(new Round(phone, rig.Game, rig.Scores, rig.Attempts));
        phone.Until(() => rig.Scores is [1], 20, "the win");
        phone.Wait(2);
        phone.Step(LeastFrames - cost.Frames);
    }
}
