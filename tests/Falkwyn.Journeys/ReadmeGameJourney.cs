/*
 * Plays a game loaded from its folder with one phone, from the start to a win, and checks the
 * outcome on the server.
 */
using Falkwyn.Server;

namespace Falkwyn.Journeys;

public sealed class ReadmeGameJourney : Journey
{
    [Fact]
    public void A_game_written_from_the_content_readme_alone_publishes_and_is_won()
    {
        var team = new TestTeam(this, GameFolder.Load(MillRace.Folder));
        var ann = NewPlayer(team, "ann");
        var story = new MillRace(team, ann) { Album = MillRace.Id };
        team.Start(ann);

        story.PlayAll();
        story.Finish();

        Assert.Equal("win", team["game_status"].Text);
        Assert.Equal(30, team["active/quests/MAIN/result"].Number);
        // An item given or taken twice would change these final counts.
        Assert.Equal((0, 1, 2), (team.Quantity("grain"), team.Quantity("key"), team.Quantity("gold")));
    }
}
