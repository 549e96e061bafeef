namespace Falkwyn.Journeys;

public sealed class TeamJourney : Journey
{
    [Fact]
    public void A_team_forms_by_scanning_and_by_typing_its_code_and_enters_its_game()
    {
        var ann = NewPhone("ann").SignUp();
        ann.Shot("games-first");
        var code = ann.CreateTeam();
        ann.Shot("games-team-created");
        ann.Tap("+ Team Member");
        ann.Tap("#copy");
        ann.Wait(0.4f);
        ann.Shot("team-add-copied");
        Assert.Equal(code, ann.Simulator.Clipboard);
        ann.UntilGone("Copied");
        var picture = ann.Shot("team-add");
        ann.Tap("Done");

        var bob = NewPhone("bob").SignUp();
        bob.Tap("Join a team");
        bob.Camera(picture);
        bob.Tap("#qr");
        bob.Tap("Allow");
        bob.Wait(0.6f);
        bob.Shot("team-join-scanning");
        bob.Until(code);
        bob.Wait(0.5f);
        bob.Shot("team-join-scanned");
        bob.Tap("Join");
        bob.Until("Play");

        var cat = NewPhone("cat").SignUp();
        cat.JoinTeam(code);
        Assert.Equal(3, Server.Database.Root.At($"tgs/{code}/active/members").Children.Count);
        cat.TapCard();
        cat.Until("Team Members");
        Assert.False(cat.Sees("+ Team Member"));

        cat.AllowError("There is no view");
        cat.OpenMap();
        Assert.False(cat.Sees("My games"));
    }
}
