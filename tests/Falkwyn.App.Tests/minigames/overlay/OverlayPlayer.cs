using FKW.MiniGames.Overlay;

namespace Falkwyn.App.Tests;

/// <summary>Compares what is drawn in each answer with the target, and picks those that stay inside it.</summary>
public sealed class OverlayPlayer() : Player(PuzzleTypes.OVERLAY_MATCH)
{
    /// <summary>Selects the answers that fit, or as many that do not.</summary>
    public static void Choose(Round round, bool fitting)
    {
        var target = Marks(round.Node("target"));
        var answers = round.FindAll<MG_OverlayMatchAnswerCell>().ToLookup(answer => Marks(answer.Node).IsSubsetOf(target));
        Assert.Equal(target.Order(), answers[true].SelectMany(answer => Marks(answer.Node)).Distinct().Order());
        foreach (var answer in answers[fitting].Take(answers[true].Count()))
        {
            round.Phone.Tap(answer.Node.Position);
        }
    }

    public override string WrongAnswer(int style) => "Fail";

    public override void Win(Round round)
    {
        for (var left = round.Find<PointsManager>().numberOfRounds; left > 0; left--)
        {
            Choose(round, fitting: true);
            round.Phone.Wait(0.5f);
            round.Shot("playing");
            round.Phone.Tap("Submit");
            round.Phone.Wait(left > 1 ? 2 : 0);
        }
    }

    public override void Err(Round round)
    {
        Choose(round, fitting: false);
        round.Phone.Wait(0.5f);
        round.Shot("wrong");
        round.Phone.Tap("Submit");
    }

    // The places of a cell's lines, or else of the inked pixels of its picture.
    private static HashSet<int> Marks(Node cell)
    {
        var lines = cell.Children.Where(child => child.Name == "line").Select(line => (int)line.LocalPosition.X).ToHashSet();
        return lines.Count > 0
            ? lines
            : [.. cell.Find<Image>()!.Texture!.GetPixels().Index().Where(pixel => pixel.Item.A > 0).Select(pixel => pixel.Index)];
    }
}
