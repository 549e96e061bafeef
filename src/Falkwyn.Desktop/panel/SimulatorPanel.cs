/*
 * Builds the panel's cards once, in the constructor, on a canvas with its own display, and keeps
 * no copy of the devices' state. Controls write straight to the simulated hardware, and readouts
 * that poll it every frame bring the cards in line, so a change made by a key or a script shows
 * too. Only the picking of a destination and the note on the last picture are the panel's own
 * state. Presses on the phone and dropped files come in through PickDestination and DropPicture.
 */
using Falkwyn.Cloud;
using static Falkwyn.Desktop.PanelKit;
using static Falkwyn.Engine.Ui;

namespace Falkwyn.Desktop;

/// <summary>The controls beside the phone, on a display of their own: everything that a real phone would sense for itself.</summary>
public sealed class SimulatorPanel
{
    public const float Width = 320;
    public const float Height = 700;

    private const float PixelsPerUnit = 2;
    private const float DialSize = 66;

    private readonly SimulatedHardware _hardware;
    private readonly IRealDevices? _real;
    /// <summary>
    /// Set by the destination button and cleared by the next PickDestination, even when that press
    /// finds no place.
    /// </summary>
    private bool _isPicking;
    private string _pictureNote = "Drop a picture on the window";

    /// <summary>
    /// The fields come first because the card builders read the hardware while they run.
    /// </summary>
    public SimulatorPanel(SimulatedHardware hardware, string profile, Mailbox mailbox, IRealDevices? real)
    {
        (_hardware, _real) = (hardware, real);
        var mail = MailCard.Build(mailbox).Grow();
        var cards = Column(6, Heading(profile), Walking(), Motion(), Microphone(), Camera(), Network(), mail).Pad(10).Fill();
        Scenes.Persist(Group("Simulator", cards).With(new Canvas(display: Display)));
    }

    /// <summary>
    /// The size is in pixels, the layout in units: 320 by 700 units at 2 pixels each make a display
    /// of 640 by 1400.
    /// </summary>
    public Display Display { get; } = new(new Vector2(Width, Height) * PixelsPerUnit, PixelsPerUnit) { Background = Palette.Ink };

    private Walker Walker => _hardware.Walker;

    /// <summary>Takes a press on the phone's screen as the place to walk to, if one is being picked. Says whether it did.</summary>
    public bool PickDestination(Vector2 point, bool evenUnasked)
    {
        // Null when nobody asked for a place, when no map is set, or when the map finds none at
        // the point. The walker then keeps its destination, and the answer is false.
        var place = _isPicking || evenUnasked ? Walker.ScreenToPlace?.Invoke(point) : null;
        _isPicking = false;
        Walker.Destination = place ?? Walker.Destination;
        return place is not null;
    }

    public void DropPicture(string file)
    {
        // A file that cannot be shown changes only the note, which the camera card picks up by
        // polling. Exceptions of other kinds go on to the caller.
        try
        {
            _hardware.Cameras.ShowPicture(file);
            _pictureNote = "Drop another to replace it";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
            _pictureNote = "That is no PNG or JPEG picture";
        }
    }

    /// <summary>
    /// A profile name of up to 14 characters stays whole; a longer one is cut to 13 and an
    /// ellipsis, so it takes 14 at most.
    /// </summary>
    private static Node Heading(string profile) => Row(
        8,
        Column(
            0,
            Text("SIMULATED PHONE", 10, Palette.Gold, FontWeight.Bold),
            Text("Out and about", 18, Palette.Text, FontWeight.ExtraBold)),
        Spacer(),
        Pill(profile.Length > 14 ? profile[..13] + "…" : profile, () => false, off: Palette.Surface)).Pad((8, 2, 2, 2));

    private static Node Dial(string face, Node hand, TouchPad pad) =>
        Icon(face, DialSize, Color.White).Holding(hand).With(pad).Named(face);

    /// <summary>
    /// The answer is a function, not a value, because a card asks again each frame whether one of
    /// the sensors is in use.
    /// </summary>
    private Func<bool> Uses(params Sensor[] sensors)
    {
        Predicate<Sensor> isInUse = _hardware.Sensors.IsInUse;
        return () => Array.Exists(sensors, isInUse);
    }

    /// <summary>
    /// Atan2 gets X before Y, so the heading counts from the dial's Y axis: (0, 1) gives 0 degrees,
    /// (1, 0) gives 90. The needle turns by the negated heading.
    /// </summary>
    private Node Walking()
    {
        var needle = Icon("needle", DialSize, Color.White);
        var usesLocation = Uses(Sensor.Location, Sensor.ArCamera);
        return Card(
            "pin",
            "Walking",
            Hint("Arrow keys walk, Q and E turn"),
            () => usesLocation() || Walker.ScreenToPlace is not null,
            Row(
                12,
                Dial("compass", needle, new TouchPad(at => Walker.Heading = float.RadiansToDegrees(MathF.Atan2(at.X, at.Y))))
                    .Showing(() => Walker.Heading, heading => needle.LocalRotation = -heading),
                Column(
                    6,
                    Choice(() => Walker.Pace, pace => Walker.Pace = pace, ("Walk", Walker.WalkingPace), ("Run", Walker.RunningPace)),
                    Pill("", () => _isPicking || Walker.Destination is not null).OnClick(PickOrStop).Named("Destination")
                        .As(out var button).Showing(DestinationPrompt, text => button.Find<Label>()!.Text = text)
                        .Showing(() => Walker.ScreenToPlace is not null, hasMap => button.Require<Button>().Interactable = hasMap))
                .Grow()));
    }

    /// <summary>
    /// The order decides: a missing map hides the other states, and a destination already set
    /// outranks picking.
    /// </summary>
    private string DestinationPrompt() =>
        Walker.ScreenToPlace is null ? "No map to walk on"
        : Walker.Destination is not null ? "Stop walking"
        : _isPicking ? "Now click the map"
        : "Pick a destination (Ctrl-click)";

    private void PickOrStop()
    {
        // Must be worked out before the destination is cleared; otherwise a press meant to stop
        // the walk would start a new pick. A second press while picking calls it off.
        _isPicking = !_isPicking && Walker.Destination is null;
        Walker.Destination = null;
    }

    private Node Motion()
    {
        // 66 / 2 - 10 = 23 units from the centre at a tilt of 1. The marble's radius is 7, so its
        // edge gets to 30 of the dial's 33.
        const float Reach = (DialSize / 2) - 10;
        var motion = _hardware.Motion;
        var marble = Shape(Palette.Gold, Box.Round).Size(14);
        return Card(
            "tilt",
            "Motion",
            Hint("W A S D tilt, Space shakes"),
            Uses(Sensor.Tilt, Sensor.Shake),
            Row(
                12,
                Dial("level", marble, new TouchPad(at => motion.Tilt = at, () => motion.Tilt = Vector2.Zero))
                    .Showing(() => motion.Tilt, tilt => marble.AnchoredPosition = tilt * Reach),
                Column(
                    8,
                    Hint("Drag the marble to tilt").CenterText(),
                    Pill("Hold to shake", () => motion.IsShaking)
                        .With(new TouchPad(_ => motion.IsShaking = true, () => motion.IsShaking = false)))
                .Grow()));
    }

    /// <summary>
    /// The pad reports -1 to 1 across the slider, which becomes 0 to 1: the middle, 0, gives a
    /// loudness of 0.5. The fill and the knob follow the device's loudness, not the pointer, so
    /// they also move when something else sets it.
    /// </summary>
    private Node Microphone()
    {
        var microphone = _hardware.Microphone;
        var slider = Group(
            Shape(Palette.Raised, Box.Round).Span(Anchor.Left, Anchor.Right, (0, -3)),
            Shape(Palette.Secondary, Box.Round).As(out var filled),
            Shape(Palette.Text, Box.Round).Size(16).As(out var knob))
            .Height(ControlHeight).Grow().HitArea().Named("Loudness")
            .With(new TouchPad(at => microphone.Loudness = (at.X + 1) / 2))
            .Showing(() => microphone.Loudness, level =>
            {
                filled.Span(Anchor.Left, new Vector2(level, 0.5f), (0, -3));
                knob.At(new Vector2(level, 0.5f));
            });
        var real = Pill("Real one", () => microphone.UsesReal).OnClick(() => microphone.UsesReal = !microphone.UsesReal);
        return Card("microphone", "Loudness", Hint("Hold X to shout"), Uses(Sensor.Microphone), Row(12, slider, real))
            .Offering(real, () => _real is { HasMicrophone: true });
    }

    private Node Camera()
    {
        // The real camera must stay the last view, since the card hides the choice's last pill
        // while the computer has no camera.
        var (cameras, ar) = (_hardware.Cameras, _hardware.Ar);
        (string, CameraView)[] views = [("Scene", CameraView.Scene), ("Picture", CameraView.Picture), ("Real one", CameraView.Real)];
        var choice = Choice(() => cameras.View, view => cameras.View = view, views);
        return Card(
            "camera",
            "Camera",
            Hint().Saying(() => _pictureNote, note => note),
            Uses(Sensor.Camera, Sensor.ArCamera),
            choice,
            Choice(
                () => ar.Support,
                support => ar.Support = support,
                ("AR ready", ArSupport.Supported),
                ("Needs install", ArSupport.NeedsInstall),
                ("No AR", ArSupport.Unsupported)))
            .Offering(choice.Children[^1], () => _real is { HasCamera: true });
    }

    private Node Network()
    {
        (string, NetworkQuality)[] modes = [("On", NetworkQuality.On), ("Slow", NetworkQuality.Slow), ("Off", NetworkQuality.Off)];
        // The choice stands in the title row, where other cards have their hint, so the card needs
        // no rows. It never lights up.
        return Card("network", "Network", Choice(() => _hardware.Network, mode => _hardware.Network = mode, modes).Width(180), () => false);
    }
}
