namespace Falkwyn.App.Tests;

/// <summary>A test of one of the game's screens, to which the notices are only in the way.</summary>
public abstract class ScreenTest : GameTest
{
    private static readonly string[] Notices = [Q_QuestChangeArgs.Id, Q_MapScrollerArgs.Id, Q_InventoryScrollerArgs.Id];

    protected static byte[] Portrait => File.ReadAllBytes(Path.Combine(Repository.Root, "assets/seasons/fox/default.svg"));

    /// <summary>The least that can be published: one POI, far from the start.</summary>
    protected static TestGame Plain() => new TestGame().Poi("well", ContentGroup(Dialogue("Hello")));

    protected void Begin(TestGame game)
    {
        Play(game);
        ClearNotices();
    }

    protected void ClearNotices()
    {
        Phone.Wait(0.5f);
        Run(() => Array.ForEach(Notices, id => Game.UI.GetUI_ByID(id)?.Remove()));
        Phone.Wait(0.3f);
    }

    protected void LoseTheLead()
    {
        Team.MakeLeader("ann");
        Phone.Tap("Dismiss");
        Phone.Wait(0.5f);
    }

    protected void Shot(string name)
    {
        Phone.Wait(0.6f);
        Phone.Shot($"game/{name}");
    }
}
