using FKW.Common;
using FKW.Common.Util;
using FKW.MiniGames;

namespace Falkwyn.Desktop;

/// <summary>The least host that a mini-game can run in: the challenge's frame, and a record of what the game reports.</summary>
public sealed class MiniGameRig(Q_VO_MG challenge, string difficulty, Button[] buttons, Label[] captions) : Component
{
    public FKW_MiniGameBase Game { get; private set; } = null!;

    /// <summary>Each result reported, a failure as 0. The first ends the game, as it does in a challenge.</summary>
    public List<float> Scores { get; } = [];

    /// <summary>The submission of each life used.</summary>
    public List<string> Attempts { get; } = [];

    /// <summary>
    /// The Midway's challenge for a style, with its pictures put on the phone. <paramref name="keys"/>, a JSON object, replaces the
    /// puzzle keys of every difficulty; with them the style needs no stall.
    /// </summary>
    public static Q_VO_MG Challenge(string type, int style, string? keys = null)
    {
        var stall = OfflineGame.Midway.Pois[type]["contentGroups"].Children.Values
            .Select(group => group["mg"])
            .FirstOrDefault(mg => mg["type"].Text == type && (mg["puzzle"]["styleID"].Number ?? 0) == style);
        var challenge = stall is null ? null : FKW_Tools.DeserializeRefType<Q_VO_MG>(OfflineGame.Install(OfflineGame.Midway, stall));
        if (keys is null)
        {
            return challenge ?? throw new ArgumentException($"The Midway has no content group for {type} in style {style}.");
        }

        challenge ??= new Q_VO_MG { type = type, puzzle = new Q_VO_MG_Puzzle { styleID = style } };
        challenge.puzzle!.puzzleData = new[] { Difficulties.Easy, Difficulties.Default, Difficulties.Hard }
            .ToDictionary(key => key, _ => FKW_Tools.DeserializeRefType<Q_VO_MG_PuzzleData>(keys)!);
        return challenge;
    }

    public static Node Build(Q_VO_MG challenge, string difficulty)
    {
        var timer = ChallengeFrame.TimerPill(out var time);
        time.Text = TimeSpan.FromSeconds(challenge.puzzle!.timeout_s).ToString(@"mm\:ss");
        var hearts = Ui.Row(4, [.. Enumerable.Range(0, challenge.puzzle.attempts).Select(_ => ChallengeFrame.Heart())]);
        var header = ChallengeFrame.Header(ChallengeFrame.Title(out _, Loc.Pick(challenge.title)), timer, hearts);
        var footer = ChallengeFrame.ContextButtons(out var buttons, out var captions);
        return ChallengeFrame.Frame(Ui.Group("host").With(new MiniGameRig(challenge, difficulty, buttons, captions)), header, footer);
    }

    protected override void OnStart()
    {
        var style = challenge.puzzle!.styleID;
        var template = MiniGameCatalogs.Quest().GetMiniGame(challenge.type, style)
            ?? throw new InvalidOperationException($"The catalogue has no {challenge.type} in style {style}.");
        var scale = Node.Canvas!.ScaleFactor;
        Game = template.Instantiate<FKW_MiniGameBase>(Node);
        Game.InitialiseMG(new MG_Meta(
            challenge.type!, "1", difficulty, style, challenge, null, buttons, scale, captions, ChallengeFrame.Backdrop, true, "leader"));
        Game.OnComplete += Scores.Add;
        Game.OnFail += () => Scores.Add(0);
        Game.OnLifeUsed += Attempts.Add;
    }

    protected override void OnLateUpdate()
    {
        if (Scores.Count > 0 && Game.GameActive)
        {
            Game.TearDown();
        }
    }
}
