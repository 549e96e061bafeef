namespace Falkwyn.Testing;

/// <summary>The crystal trivia game: four keepers with two questions each.</summary>
public sealed class CrystalsOfDunmere(TestTeam team, params TestPhone[] phones) : PlayThrough(team, phones)
{
    public const string Id = "crystals-of-dunmere";
    public const string Title = "Crystals of Dunmere";

    /// <summary>Walks to a keeper and gets so many of the questions right, and the rest wrong.</summary>
    public void SitQuiz(string keeper, int right)
    {
        Walk(keeper);
        foreach (var group in Team.Content(keeper)["contentGroups"].Children.Values)
        {
            var won = right-- > 0;
            var answers = group["mg"].At("puzzle/puzzleData/default/a").Children.Values;
            ReadIfAny(group.At("d1/title/en").Text);
            Choose(group.At("mg/title/en").Text!, answers.First(answer => answer["correct"].Bool == won).At("txt/en").Text!, won);
            ReadIfAny(group.At("d2/title/en").Text);
        }
    }

    /// <summary>Makes one of the first crystal that the team lacks.</summary>
    public void Synthesise()
    {
        foreach (var button in new[] { "Crystals", "Synthesise", "Make it" })
        {
            Move($"press {button}", button);
            Leader.Tap(button);
        }

        Leader.UntilGone("Make it");
        Move("leave crystals", "Inventory");
        Leader.Key("Escape");
    }

    public void CompleteTheSet()
    {
        Move("complete the set", "Complete the set");
        Leader.Tap("Complete the set");
    }

    private void ReadIfAny(string? title)
    {
        if (title is not null)
        {
            Read(title);
        }
    }
}
