/*
 * Opens a demo game and, before it is built, adds the review page and the team form, then checks
 * that the game's start closes them and keeps its selection.
 */
namespace Falkwyn.App.Tests;

public sealed class TeamCreateTests : PhoneTest
{
    [Fact]
    public void A_games_list_page_or_form_still_open_when_a_game_opens_beneath_it_closes_and_leaves_the_game_selected()
    {
        var team = new TestTeam(this, "lantern-thief");
        team.Member(Phone.Name);
        Phone.StartApp();
        Phone.SignIn(TestTeam.Password);
        Phone.AnswerFirstRunNotices();
        Phone.TapCard(AccountSteps.DemoGame);
        Phone.Tap("Open map");
        Run(() =>
        {
            AppUI.Instance.AddUI(new UI_PreGameReviewArgs(null, FKW_ReviewMode.Default));
            AppUI.Instance.AddUI(new UI_PreGame_TeamCreateArgs(null));
        });
        Phone.Until("#team-name");
        Phone.Until(() => Phone.Ask(() => Game.Exists && Game.IsBuilt), 20);
        Phone.Wait(1);

        Assert.False(Phone.Sees("#team-name"));
        // Escape would act on a page left open, so the selected game is read only after it.
        Phone.Key("Escape");
        Phone.Wait(0.5f);
        Assert.Equal(team.GameId, Run(() => AppRoot.Session.GameId));
    }
}
