/*
 * Checks that a session's team paths, derived from the selected game's pointer, are reused between
 * reads yet follow every change.
 */
namespace Falkwyn.App.Tests;

public class SessionStateTests
{
    [Fact]
    public void The_team_paths_follow_the_selected_game_and_are_not_built_anew_on_each_read()
    {
        var pointer = new VO_GamePointer { tgs = "north" };
        var session = new SessionState { SelectedGame = new VO_GameCard(null, pointer) };
        Assert.Equal("tgs/north", session.Team?.Root);

        // Building paths would allocate memory, so an unchanged byte count proves reuse. The read
        // above comes first because it builds them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var read = 0; read < 10; read++)
        {
            _ = session.Team;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The card stays the same here; only its pointer changes.
        pointer.tgs = "south";
        Assert.Equal("tgs/south", session.Team?.Root);
        session.SelectedGame = new VO_GameCard(null, new VO_GamePointer { tgs = "north" });
        Assert.Equal("tgs/north", session.Team?.Root);
        session.SelectedGame = null;
        Assert.Null(session.Team);
    }
}
