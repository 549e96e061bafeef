/*
 * Checks what teams see after play: the team photo on every member's phone, and the review and
 * leaderboard of finished games. Photos are solid red or blue pictures put before the simulated
 * camera, so that one pixel tells which of them a phone shows. Games are not played but won
 * through database writes, with the start moved back to get a known total time.
 */
using Falkwyn.Engine;

namespace Falkwyn.Journeys;

public sealed class ReviewJourney : Journey
{
    [Fact]
    public void Every_member_sees_a_retaken_team_photo_also_one_who_was_away_at_the_time()
    {
        var ann = NewPhone("ann").SignUp();
        var code = ann.CreateTeam();
        var bob = Member("bob", code);
        var cat = Member("cat", code);
        TestPhone[] team = [ann, bob, cat];
        Assert.All(team, phone => phone.Until("3/6"));

        ann.Tap("#edit-photo");
        // The permission is asked for once, so the second photo below has no such tap.
        ann.Tap("Allow");
        Photograph(ann, red: true);
        Assert.All(team, phone => phone.Until(() => PhotoIs(phone, red: true)));

        // Cat leaves the review before the second photo, and opens the card again only after bob
        // has seen the new one.
        cat.Tap("#close-review");
        ann.Tap("#edit-photo");
        Photograph(ann, red: false);
        bob.Until(() => PhotoIs(bob, red: false));
        cat.TapCard();
        Assert.All(team, phone => phone.Until(() => PhotoIs(phone, red: false)));
        Assert.Equal(2, Server.Database.Root.At($"tgs/{code}/active/photo_inc").Number);
    }

    [Fact]
    public void Finished_teams_review_their_games_and_find_each_other_on_the_leaderboard()
    {
        var (ann, bob) = (NewPhone("ann").SignUp(), NewPhone("bob").SignUp());
        var (otters, badgers) = (ann.CreateTeam(), bob.CreateTeam("<i>Badgers</i>"));
        // The total is the minutes played plus the adjustment: 62 + 5 = 67 shows as 1:07, and 40 -
        // 3 = 37 as 0:37.
        Win(ann, otters, minutes: 62, penalty: 5);
        Win(bob, badgers, minutes: 40, penalty: -3);

        ann.Until("Total time");
        ann.Until("+ 5 min");
        Assert.True(ann.Sees("1:07:0"));
        ann.Shot("journey-review");
        ann.Tap("Leaderboard");
        ann.Until("2:");
        // The faster Badgers must stand above the lowest Otters row, as a larger Y is higher up.
        // The name is looked up with its tags, so it has to appear as typed and not as italics.
        Assert.True(ann.Find("<i>Badgers</i>").Y > ann.FindAll("Otters").Min(row => row.Y));
        ann.Shot("journey-leaderboard");

        bob.Restart();
        bob.Until("My games", 20);
        bob.TapCard();
        bob.Tap("Leaderboard");
        bob.Until("0:37:0");
        Assert.Equal("1:", bob.Find("#own-place").Text);
    }

    /// <summary>
    /// False while there is no team image or only a vector one, so Until keeps waiting. A channel
    /// above 0.8 counts as the colour, which leaves room for small shifts on the way.
    /// </summary>
    private static bool PhotoIs(TestPhone phone, bool red) => phone.Ask(() =>
        Scenes.Find<UI_TeamImage>()?.Node.Require<Image>().Sprite is { IsVector: false } photo
        && photo.Texture.GetPixel(256, 256) is var middle && (red ? middle.R : middle.B) > 0.8f);

    /// <summary>Plays a whole game in an instant, with the writes that a leader's phone makes. Its one bonus is 3 minutes.</summary>
    private void Win(TestPhone leader, string code, int minutes, int penalty)
    {
        var team = Server.Database.Root.At($"tgs/{code}");
        Assert.Equal("none", team["game_status"].Text);
        leader.Do(() => Backend.Database.StartGame(code, null, null));
        // The start must be on the server before it is moved back, or the phone's own write could
        // land later and undo the change.
        leader.Until(() => Server.Database.Root.At($"tgs/{code}/active/timer/began_dt").Exists);
        Finish(() => Server.Database.CommitAsync(work => work.Set($"tgs/{code}/active/timer/began_dt", work.Now.AddMinutes(-minutes))));
        leader.Do(() =>
        {
            // The adjustment and the quest's status go first, so that they come before the win in
            // the order of writes.
            Backend.Database.SetField(DbPaths.Team(code).TimeAdjustment("a"), new VO_Timer { reason = "test", value_m = penalty }, null);
            Backend.Database.SetField($"{DbPaths.Team(code).Quest("MAIN")}/status", (int)Q_QuestStatus.FINAL, null);
            Backend.Database.SetField(DbPaths.Team(code).GameStatus, "win", null);
        });
        leader.Wait(1);
    }

    private TestPhone Member(string name, string code)
    {
        var phone = NewPhone(name).SignUp();
        phone.JoinTeam(code);
        phone.TapCard();
        return phone;
    }

    private void Photograph(TestPhone leader, bool red)
    {
        // Each colour has its own file, so the second photo doesn't overwrite the picture that the
        // camera was given first.
        var wall = Path.Combine(Folder, $"wall-{red}.png");
        File.WriteAllBytes(wall, leader.Ask(() =>
        {
            var picture = new Texture(600, 800);
            picture.Fill(red ? new Color(1, 0, 0) : new Color(0, 0, 1));
            return picture.EncodePng();
        }));
        leader.Camera(wall);
        leader.Tap("Start the camera");
        leader.Wait(0.5f);
        leader.Tap("Take photo");
        leader.Tap("Use this photo");
    }
}
