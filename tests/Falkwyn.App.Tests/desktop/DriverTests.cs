/*
 * Tests the driver that plays the phone: how it finds and refuses targets, types text, sees server
 * changes and turns logged errors into failures, and how a Script answers its commands. The tap
 * and script tests show a GoButton, whose clicks raise _clicks, so the count tells a tap that
 * arrived from one that was refused. The last test checks the names a profile may have.
 */
using System.Text.Json.Nodes;
using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

public sealed class DriverTests : PhoneTest
{
    private int _clicks;

    [Fact]
    public void A_tap_finds_its_target_by_text_or_name_and_waits_for_it_to_come_to_rest()
    {
        // "Go home" also contains the word, so the tap must choose the node whose whole text is
        // "Go", bold tags aside. The button slides in from 600 to the left for half a second, and
        // a tap that did not wait for it would miss.
        var button = Show(() => Group(Text("Go home", 20, Color.White).At(0, 200), GoButton())).FindNode("go")!;
        Tweens.Float(button, -600, 0, 0.5f, x => button.At(x, 0));

        Phone.Tap("Go");
        Phone.Tap("#go");

        Assert.Equal(2, _clicks);
    }

    [Theory]
    [InlineData("veiled", "covered by")]
    [InlineData("painted over", "not on the screen")]
    [InlineData("faded", "not on the screen")]
    [InlineData("inactive", "not on the screen")]
    [InlineData("clipped", "not on the screen")]
    [InlineData("locked", "disabled")]
    [InlineData("locked by its group", "disabled")]
    public void A_tap_fails_where_a_finger_would(string state, string reason)
    {
        // The covers measure 300 against a button of 200 by 56, so they hide it whole. A clear one
        // leaves the button visible but catches the finger, hence "covered by", while a black one
        // takes it off the screen. The last arm serves "locked by its group", where the button
        // itself stays enabled.
        Show(() => state switch
        {
            "veiled" => Group(GoButton(), Shape(Color.Clear).Size(300)),
            "painted over" => Group(GoButton(), Shape(Color.Black).Size(300)),
            "faded" => GoButton().With(new CanvasGroup { Alpha = 0 }),
            "inactive" => GoButton().Inactive(),
            "clipped" => Group(GoButton().At(0, 200)).Size(100).Clipped(),
            "locked" => GoButton().Set<Button>(button => button.Interactable = false),
            _ => Group(GoButton()).With(new CanvasGroup { Interactable = false }),
        });

        Assert.Contains(reason, Assert.Throws<DriverException>(() => Phone.Tap("Go")).Message);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Typing_fills_a_field_and_does_not_move_the_phone()
    {
        TextField field = null!;
        Show(() => Field(out field, "Team name", 18, Color.White, Color.White).Size(300, 56).Named("name"));

        Phone.Fill("Team name", "Owls");
        // Filling replaces what the field held: the result is "Night owls", without the earlier
        // "Owls".
        Phone.Fill("#name", "Night owls");
        Phone.Tap("#name");
        // With the field in use, holding E for a second must neither turn the phone nor add a
        // letter.
        Phone.Key("E", seconds: 1);

        Assert.Equal("Night owls", field.Text);
        Assert.Equal(0, Device.Location.Heading);
    }

    [Fact]
    public void What_the_server_stores_reaches_a_phone_by_the_next_frame()
    {
        ServerOptions = ServerOptions with { Demo = false };
        var cloud = Connect();
        var path = $"users/{Await(() => cloud.Accounts.SignUpAsync("ann@example.org", "Lantern-42")).Uid}/note";
        Await(cloud.Accounts.SendVerificationAsync);
        FollowLink("ann@example.org");
        Await(cloud.Accounts.ReloadAsync);
        var heard = 0;
        Run(() => cloud.Database.OnValue(path, _ => heard++));
        // Listening reports the current value once, before any commit, so the count starts at 1
        // and stands at 1 + commits in the loop: 4 after the third. An exact count also catches a
        // value reported twice.
        Phone.Until(() => heard == 1);

        for (var commits = 1; commits <= 20; commits++)
        {
            Phone.Step(3);
            Finish(() => Server.Database.CommitAsync(unit => unit.Set(path, commits)));
            Phone.Step();
            Assert.Equal(1 + commits, heard);
        }
    }

    [Fact]
    public void Only_an_expected_error_passes()
    {
        // Part of the message is enough to expect an error. An error that was not expected is
        // thrown by the next Step, not by the call that logs it.
        Phone.ExpectError("foreseen");
        Log.Error("A foreseen error");
        Phone.Step();

        Log.Error("A surprise");
        Assert.Contains("A surprise", Assert.Throws<DriverException>(() => Phone.Step()).Message);
    }

    [Theory]
    [InlineData("dance", "Unknown command \"dance\"")]
    [InlineData("drag 1 2", "Usage: drag")]
    [InlineData("wait NaN", "not a number")]
    [InlineData("tap \"Go", "not closed")]
    [InlineData("until \"Stop\" 1", "in vain")]
    [InlineData("key 3", "no key")]
    [InlineData("type \"a\"", "No text field")]
    [InlineData("walk 91 0", "no place")]
    [InlineData("camera /no/such.png", "such.png")]
    [InlineData("network maybe", "Usage: network")]
    public void A_bad_script_line_is_answered_with_the_reason_and_the_screen_and_the_script_goes_on(string line, string reason)
    {
        Show(GoButton);
        var script = new Script(Phone);

        var answer = JsonNode.Parse(script.Run(line)!)!;

        Assert.False((bool)answer["ok"]!);
        Assert.Contains(reason, (string?)answer["error"]);
        Assert.Contains(answer["screen"]!.AsArray(), item => (string?)item!["text"] == "Go");
        // The same script goes on after the bad line and this tap succeeds, yet HasFailed still
        // reports the earlier failure.
        Assert.Equal("{\"ok\":true}", script.Run("tap \"Go\""));
        Assert.Equal(1, _clicks);
        Assert.True(script.HasFailed);
    }

    /// <summary>
    /// Joined to a folder, ".." and "../other" lead out of it, a rooted path replaces it
    /// altogether, and an empty name gives the folder itself.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../other")]
    [InlineData("/tmp/other")]
    [InlineData("")]
    public void A_profile_name_cannot_leave_the_data_folder(string name) =>
        Assert.Throws<LaunchException>(() => Profile.Prepare(Folder, name));

    private Node GoButton() =>
        Group("go", Text("<b>Go</b>", 20, Color.White)).Size(200, 56).Background(Color.Hex(0xE60A8E)).OnClick(() => _clicks++);
}
