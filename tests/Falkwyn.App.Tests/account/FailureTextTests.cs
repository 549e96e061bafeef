/*
 * Puts a season of the wrong shape into a team's record, opens that game's map through the whole
 * app, and checks that the failure is told without any of the DeveloperWords.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class FailureTextTests : GameTest
{
    private static readonly string[] DeveloperWords = ["System.", "FKW.", "Exception", "Task was", "   at ", "Json", "deserial"];

    [Fact]
    public void A_map_that_cannot_be_read_is_explained_in_plain_words()
    {
        Publish(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))));
        var title = Server.Database.Root.At($"games/{Team.GameId}/season/seas_dname/en").Text!;
        Team.Member(Phone.Name);
        // A list where the app reads an object makes the season unreadable. It is in place before
        // the app starts.
        Team["meta/season"] = Tree.ArrayOf(1, 2);
        Phone.StartApp();
        Phone.SignIn(TestTeam.Password);
        Phone.AnswerFirstRunNotices();
        Phone.TapCard(title);
        Phone.Tap("Open map");
        Phone.Until("Game unavailable");
        Phone.Wait(0.5f);
        Phone.Shot("account/map-unreadable");
        Assert.True(Phone.Sees("What the server sent could not be read."));
        Assert.DoesNotContain(Phone.Texts, text => DeveloperWords.Any(text.Contains));
    }
}
