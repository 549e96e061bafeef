/*
 * Checks how FKW_SessionObserver reacts to changes of the team's node: a win leaves the selected
 * game in place, whereas deleting the node clears it, destroys the observer and returns to preGame
 * with a notice.
 */
using FKW;

namespace Falkwyn.App.Tests;

public class SessionObserverTests : BackendTest
{
    [Fact]
    public void The_end_of_a_game_keeps_the_player_in_its_scene_and_its_deletion_takes_them_out_with_a_notice()
    {
        Run(FalkwynApp.StartShell);
        // Registered as an empty node, enough for the scene change to succeed.
        Scenes.Register(nameof(SceneIDs.preGame), () => new Node());
        var card = LeadTeam();
        var observer = Scenes.Add(new Node()).Add(new FKW_SessionObserver());

        Put(Team.GameStatus, "win");
        Phone.Wait(2);
        Assert.Same(card, AppRoot.Session.SelectedGame);

        Put(Team.Root, null);
        Phone.Until(() => observer.IsDestroyed);
        Phone.Wait(1);
        Phone.Shot("game-missing");

        Assert.Null(AppRoot.Session.SelectedGame);
        Assert.Equal(nameof(SceneIDs.preGame), Scenes.Active.Name);
        Assert.True(Phone.Sees(Loc.Text("Ref_0545_game_missing")));
    }
}
