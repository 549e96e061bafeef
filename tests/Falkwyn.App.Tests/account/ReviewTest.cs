using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

/// <summary>A test of the review page, whose phone leads the team "Otters" in a game that has not started.</summary>
public abstract class ReviewTest : GameTest
{
    protected ReviewTest()
    {
        // The main quest is under way from the first, so that no notice of it covers the game's menu.
        var game = new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).Quest("MAIN", 10, StatusGoal(10, until: PoiReaches("well")));
        Publish(game).Member(Phone.Name);
        Connect();
        Run(Backend.Service.Initialise);
        Phone.Until(() => Backend.Service.IsCloudService);
        Run(() => Backend.Service.SignIn($"{Phone.Name}@example.org", TestTeam.Password));
        Phone.Until(() => GameEntry.IsSignedIn);
    }

    protected string TeamId => Team["meta/game/team_id"].Text!;

    protected string[] Gallery => Directory.GetFiles(Phone.Folder, "*.png", SearchOption.AllDirectories);

    /// <summary>Selects the team's card as the server has it now, and opens its page.</summary>
    protected UI_PreGameReviewArgs OpenReview(Action<VO_GameCard>? change = null)
    {
        var root = Server.Database.Root;
        var card = new VO_GameCard(
            FKW_Tools.DeserializeRefType<VO_GameMeta>(root["games"][Team.GameId].ToJson()),
            FKW_Tools.DeserializeRefType<VO_GamePointer>(root["users"][Team.Member(Phone.Name)]["games"][Team.GameId].ToJson()))
        {
            _gameValidation = true,
            _gameStatus = DAT_GameState.ParseGameState(Team["game_status"].Text),
        };
        change?.Invoke(card);
        AppRoot.Session.SelectedGame = card;
        var page = Open(new UI_PreGameReviewArgs(this, FKW_ReviewMode.Default));
        Phone.Wait(0.3f);
        return page;
    }

    protected void Archive(string teamId, Tree stats) =>
        Finish(() => Server.Database.CommitAsync(work => work.Set($"leaderboards/{Team.GameId}/team_stats/{teamId}", stats)));

    protected void AssertSees(params string[] texts) => Assert.All(texts, text => Assert.Contains(text, Phone.Texts));
}
