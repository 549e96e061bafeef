namespace Falkwyn.Testing;

/// <summary>"The Mill Race", a game written from the content README alone: a group that waits, a hidden place, a win.</summary>
public sealed class MillRace(TestTeam team, params TestPhone[] phones) : PlayThrough(team, phones)
{
    public const string Id = "mill-race";

    public static string Folder => Path.Combine(Repository.Root, "tests", "Falkwyn.Journeys", "fixtures", Id);

    /// <summary>From the started game to its final page.</summary>
    public void PlayAll()
    {
        Walk("miller");
        Read("The Miller");
        Walk("bakery");
        Read("The Baker");
        Open("miller");
        Press(Leader, "Continue here");
        Read("The Miller");
    }
}
