using Falkwyn.Cloud;
using Falkwyn.Desktop;
using Falkwyn.Server;

namespace Falkwyn.App.Tests;

public sealed class PanelTests : PhoneTest
{
    private readonly SimulatorPanel _panel;

    public PanelTests()
    {
        _panel = new SimulatorPanel(Hardware, "ann", new Mailbox(new Outbox(Folder), Hardware), real: null);
        Phone.Step();
    }

    [Fact]
    public void The_controls_feed_the_devices_and_the_held_ones_spring_back()
    {
        Click(Words("Slow"));
        Click(Words("No AR"));
        Click(Named("compass"), x: 0.9f);
        Assert.Equal((NetworkQuality.Slow, ArSupport.Unsupported), (Hardware.Network, Device.Ar.Support));
        Assert.Equal(90, Device.Location.Heading, tolerance: 0.1);

        Press(Named("level"), x: 0.75f);
        Assert.Equal(0.5f, Device.Motion.Acceleration.X, tolerance: 0.01);
        Release();
        Press(Words("Hold to shake"));
        Assert.InRange(Device.Motion.Acceleration.Length(), 3.8, 4.3);
        Release();
        Assert.Equal(-Vector3.UnitZ, Device.Motion.Acceleration);
    }

    [Fact]
    public void Only_the_press_after_the_button_picks_a_destination()
    {
        var place = new GeoPoint(53.7, -4.5);
        Device.Location.ScreenToPlace = _ => place;
        Phone.Step();

        Assert.False(_panel.PickDestination(Vector2.One, evenUnasked: false));
        Click(Named("Destination"));
        Assert.True(_panel.PickDestination(Vector2.One, evenUnasked: false));
        Assert.False(_panel.PickDestination(Vector2.One, evenUnasked: false));
        Assert.Equal(place, Hardware.Walker.Destination);
    }

    private static Node Named(string name) => Scenes.FindNode(node => node.Name == name)!;

    private static Node Words(string text) => Scenes.FindNode(node => node.Get<Label>()?.Text == text)!;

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
