/*
 * Tests the simulator panel: its controls drive the simulated hardware, and its mailbox shows mail
 * and vouchers. The constructor builds outbox, mailbox and panel over one Hardware and one Folder,
 * so a change made through the panel can be read from Device. Press, Release and Click send
 * pointer input to the panel's own display and run a frame after each change. Tests that need mail
 * step the mailbox themselves, either in a loop or on every drawn frame.
 */
using Falkwyn.Cloud;
using Falkwyn.Desktop;
using Falkwyn.Server;

namespace Falkwyn.App.Tests;

public sealed class PanelTests : PhoneTest
{
    private const string Address = "ann@example.org";

    private readonly SimulatorPanel _panel;
    private readonly Outbox _outbox;
    private readonly Mailbox _mailbox;
    private readonly VoiceMicrophone _real;

    /// <summary>
    /// The microphone is made here because the base class, the panel and the test must all hold the
    /// same object: a test that later switches its flags is then seen by the panel.
    /// </summary>
    public PanelTests()
        : this(new VoiceMicrophone { HasMicrophone = false })
    {
    }

    private PanelTests(VoiceMicrophone real)
        : base(real)
    {
        _real = real;
        // Stored before the mailbox is made, so mail to this address counts as this phone's even
        // in a test that signs nobody up.
        Hardware.Memory.SetString("mail_addresses", Address);
        _outbox = new Outbox(Path.Combine(Folder, "server"));
        _mailbox = new Mailbox(_outbox, Hardware);
        _panel = new SimulatorPanel(Hardware, "ann", _mailbox, real);
        Phone.Step();
    }

    [Fact]
    public void The_controls_feed_the_devices_and_the_held_ones_spring_back()
    {
        Click(Words("Slow"));
        Click(Words("No AR"));
        // A point right of the compass's centre, at half height, lies to the east, so the heading
        // becomes 90.
        Click(Named("compass"), x: 0.9f);
        Assert.Equal((NetworkQuality.Slow, ArSupport.Unsupported), (Hardware.Network, Device.Ar.Support));
        Assert.Equal(90, Device.Location.Heading, tolerance: 0.1);

        // Three quarters across is halfway from the centre to the right edge, which gives a
        // sideways pull of 0.5.
        Press(Named("level"), x: 0.75f);
        Assert.Equal(0.5f, Device.Motion.Acceleration.X, tolerance: 0.01);
        Release();
        Press(Words("Hold to shake"));
        Assert.InRange(Device.Motion.Acceleration.Length(), 3.8, 4.3);
        Release();
        Assert.Equal(-Vector3.UnitZ, Device.Motion.Acceleration);
    }

    // The window starts the computer's devices after its first frame, and so after the panel was made.
    [Fact]
    public void The_computers_microphone_and_camera_are_offered_once_they_are_found()
    {
        Assert.Null(Words("Real one"));

        (_real.HasMicrophone, _real.HasCamera) = (true, true);
        Phone.Step();
        // Both cards have a button with these words, so each is looked up inside its own card.
        Click(Within("Loudness", "Real one"));
        Click(Within("Camera", "Real one"));
        Assert.Equal((true, CameraView.Real), (Hardware.Microphone.UsesReal, Hardware.Cameras.View));
    }

    [Fact]
    public void Only_the_press_after_the_button_picks_a_destination()
    {
        var place = new GeoPoint(53.7, -4.5);
        // Every screen point maps to the same place, so it does not matter which point is pressed.
        Device.Location.ScreenToPlace = _ => place;
        Phone.Step();

        Assert.False(_panel.PickDestination(Vector2.One, evenUnasked: false));
        Click(Named("Destination"));
        // The button arms a single press: the same call is refused before it, taken once after it
        // and refused again.
        Assert.True(_panel.PickDestination(Vector2.One, evenUnasked: false));
        Assert.False(_panel.PickDestination(Vector2.One, evenUnasked: false));
        Assert.Equal(place, Hardware.Walker.Destination);
    }

    [Fact]
    public async Task Mail_gives_way_to_the_vouchers_and_keeps_its_latest()
    {
        foreach (var minute in new[] { 1, 2, 3, 4 })
        {
            await _outbox.SendAsync(new Mail(Address, $"Mail {minute}", "", "http://127.0.0.1/", DateTimeOffset.UnixEpoch.AddMinutes(minute)));
        }

        _mailbox.Vouchers = [new DemoVoucher("The Lantern Thief", "LANT-ERN1")];
        // Runs one frame more than a second, stepping the mailbox each time, so the four mails are
        // read from the outbox before the panel is checked.
        for (var frame = 0; frame <= Time.FrameRate; frame++)
        {
            Run(_mailbox.Step);
            Phone.Step();
        }

        SavePanel("panel-mail");
        var card = Named("Mail").WorldRect;
        Assert.True(Inside(new Rect(Vector2.Zero, _panel.Display.Size), card));
        // With a voucher present only the two newest mails keep their rows, and every row must lie
        // within the card. The row's text is the failure message, to tell which one stuck out.
        Assert.All(
            new[] { Words("Mail 4"), Words("Mail 3"), Words("Voucher: The Lantern Thief"), Words("Copy") },
            row => Assert.True(Inside(card, row.WorldRect), row.Get<Label>()!.Text));
        Assert.Null(Words("Mail 2"));
        Assert.NotNull(Words("The latest 2 of 4"));
    }

    [Fact]
    public void A_mail_whose_link_verified_its_address_offers_it_no_more_also_in_a_window_opened_again()
    {
        SignUpAndAwaitTheLink();

        Click(Words("Open link"));
        Phone.Until(() => Words("Verified: you can sign in now") is not null);
        Assert.Null(Words("Open link"));
        SavePanel("panel-mail-verified");

        // A second mailbox over the same phone folder and outbox. It never opened the link, so its
        // outcome must come from what was stored.
        var reopened = new Mailbox(_outbox, new SimulatedHardware(Phone.Folder, real: null));
        World.Current.Drawing += reopened.Step;
        Phone.Until(() => reopened.Mails.Count == 1);
        Assert.Equal("Verified: you can sign in now", reopened.OutcomeOf(reopened.Mails[0]));
    }

    [Fact]
    public void An_address_verified_on_another_phone_shows_verified_here_once_signed_in()
    {
        var accounts = SignUpAndAwaitTheLink();

        // Bob's phone has a folder of its own, so nothing it stores about the link can reach the
        // first phone that way.
        var bob = Directory.CreateDirectory(Path.Combine(Folder, "bob")).FullName;
        var otherPhone = new Mailbox(_outbox, new SimulatedHardware(bob, real: null));
        var mail = _mailbox.Mails.Single();
        Await(() => otherPhone.OpenLinkAsync(mail));
        Assert.Equal("Verified: you can sign in now", otherPhone.OutcomeOf(mail));
        // The first phone never opened the link, so it can learn that the address is verified only
        // from the account, which is signed in afresh here.
        Run(accounts.SignOut);
        Await(() => accounts.SignInAsync(Address, "Lantern-42"));

        Phone.Until(() => Words("Verified: you can sign in now") is not null);
        Assert.Null(Words("Open link"));
    }

    [Fact]
    public void A_phone_on_another_server_is_told_where_its_mail_and_vouchers_go()
    {
        var elsewhere = new SimulatorPanel(Hardware, "bob", new Mailbox(_outbox, Hardware) { UsesAnotherServer = true }, _real);
        Phone.Step();

        var hint = Scenes.FindNode(node => node.Get<Label>()?.Text.Contains("outbox/", StringComparison.Ordinal) == true)!.Get<Label>()!;
        File.WriteAllBytes(
            Path.Combine(Repository.Root, "artifacts", "screens", "panel-mail-elsewhere.png"),
            Run(() => Capture.Screen(1, elsewhere.Display).EncodePng()));
        Assert.Contains("voucher command", hint.Text, StringComparison.Ordinal);
        Assert.Equal((false, 4), (hint.IsTruncated, hint.LineCount));
        Assert.True(Inside(new Rect(Vector2.Zero, elsewhere.Display.Size), hint.Node.WorldRect));
        // This text belongs to the first panel, whose mailbox uses the server here; both panels
        // are in the scene at once.
        Assert.NotNull(Words("Mail that the server sends to this\nphone's accounts arrives here."));
    }

    /// <summary>
    /// Leaves the mailbox stepping on every drawn frame after it returns, which the callers rely on
    /// when they wait for its text to change.
    /// </summary>
    private AccountClient SignUpAndAwaitTheLink()
    {
        var accounts = Connect().Accounts;
        Await(() => accounts.SignUpAsync(Address, "Lantern-42"));
        Await(accounts.SendVerificationAsync);
        World.Current.Drawing += _mailbox.Step;
        Phone.Until(() => Words("Open link") is not null);
        return accounts;
    }

    private void SavePanel(string name) =>
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screens")).FullName, name + ".png"),
            Run(() => Capture.Screen(1, _panel.Display).EncodePng()));

    /// <summary>
    /// Touching edges count as inside.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static Node Named(string name) => Scenes.FindNode(node => node.Name == name)!;

    /// <summary>
    /// Compares the whole text and gives null when no label has it, despite the "!"; tests use that
    /// to check that words are absent.
    /// </summary>
    private static Node Words(string text) => Scenes.FindNode(node => node.Get<Label>()?.Text == text)!;

    /// <summary>
    /// Passes over a node of the card's name that holds no label, and finds only active text within
    /// the card.
    /// </summary>
    private static Node Within(string card, string text) =>
        Scenes.FindNode(node => node.Name == card && node.Find<Label>() is not null)!
            .FindNode(node => node.Get<Label>()?.Text == text, includeInactive: false)!;

    /// <summary>
    /// x is a fraction of the node's width from its left edge, and the height is always the middle.
    /// The pointer stays down until Release, which is how the held controls are tested.
    /// </summary>
    private void Press(Node node, float x = 0.5f)
    {
        _panel.Display.Input.Press(node.WorldRect.Min + (node.WorldRect.Size * new Vector2(x, 0.5f)));
        Phone.Step();
    }

    private void Release()
    {
        _panel.Display.Input.Release();
        Phone.Step();
    }

    private void Click(Node node, float x = 0.5f)
    {
        Press(node, x);
        Release();
    }
}
