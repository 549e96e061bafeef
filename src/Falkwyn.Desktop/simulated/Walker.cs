/*
 * Keeps a position and a heading, and reports them to listeners from Step, which is to be called
 * once a frame. The position changes through MoveTo, whether by a suggested start, a placing by
 * hand, a stride or the walk to Destination, and MoveTo also remembers it for the next run.
 */
using System.Globalization;

namespace Falkwyn.Desktop;

/// <summary>The person who carries the simulated phone: its position and compass.</summary>
public sealed class Walker(Preferences memory) : ILocation
{
    public const float WalkingPace = 2;
    public const float RunningPace = 10;

    private const string PositionKey = "position";
    private const string StartKey = "start";
    private const int FramesBetweenFixes = 30;
    private const int FramesBetweenHeadings = 3;

    private bool _wasPlacedByHand;
    /// <summary>
    /// Starts true so that a position recalled from memory is reported in the first frame.
    /// </summary>
    private bool _moved = true;
    private int _frame;

    public event Action<GeoPoint>? Fixed;

    public event Action<float>? HeadingReported;

    public GeoPoint? Position { get; private set; } = Recall(memory, PositionKey);

    public float Heading
    {
        get;
        // Wraps any finite bearing into 0 up to but not including 360: -90 becomes 270, and 450
        // becomes 90.
        set => field = ((value % 360) + 360) % 360;
    }

    public Func<Vector2, GeoPoint?>? ScreenToPlace { get; set; }

    public GeoPoint? Destination { get; set; }

    /// <summary>In metres a second.</summary>
    public float Pace { get; set; } = RunningPace;

    /// <summary>The bearing that is up on the map now showing; north without one.</summary>
    public float ScreenUp =>
        ScreenToPlace?.Invoke(new Vector2(540, 1000)) is { } low && ScreenToPlace(new Vector2(540, 1400)) is { } high
            ? (float)low.BearingTo(high)
            : 0;

    public void SuggestStart(GeoPoint place)
    {
        // The same start as last time leaves the walker where it was; a new one moves it. A
        // placing by hand outweighs just the next suggestion, as the flag is cleared below.
        if (!_wasPlacedByHand && (Position is null || Recall(memory, StartKey) != place))
        {
            Destination = null;
            MoveTo(place);
        }

        _wasPlacedByHand = false;
        Remember(StartKey, place);
    }

    public void Place(GeoPoint place)
    {
        (_wasPlacedByHand, Destination) = (true, null);
        MoveTo(place);
    }

    /// <summary>Gives up the destination and goes one frame's way on a bearing.</summary>
    public void Stride(float bearing, float seconds)
    {
        (Destination, Heading) = (null, bearing);
        // Without a position, a stride does no more than turn the walker and drop the destination.
        if (Position is { } here)
        {
            MoveTo(here.Moved(Pace * seconds, bearing));
        }
    }

    public void Step(float seconds)
    {
        if (Destination is { } goal)
        {
            Approach(goal, Pace * seconds);
        }

        if (Position is { } here && (_moved || _frame % FramesBetweenFixes == 0))
        {
            // Cleared before the event, so that a listener who moves the walker gets a fix in the
            // next frame too.
            _moved = false;
            Fixed?.Invoke(here);
        }

        if (_frame++ % FramesBetweenHeadings == 0)
        {
            HeadingReported?.Invoke(Heading);
        }
    }

    private static GeoPoint? Recall(Preferences memory, string key) =>
        memory.GetString(key).Split(' ') is [var north, var east]
        && double.TryParse(north, CultureInfo.InvariantCulture, out var latitude)
        && double.TryParse(east, CultureInfo.InvariantCulture, out var longitude)
        && new GeoPoint(latitude, longitude) is { IsValid: true } place
            ? place
            : null;

    private void Approach(GeoPoint goal, float metres)
    {
        // The last step lands on the goal instead of passing it: at pace 10, a frame of 0.02
        // seconds covers 0.2 metres, so a goal 0.15 metres away is reached. Without a position the
        // walker appears at the goal at once.
        if (Position is { } here && here.MetresTo(goal) > metres)
        {
            var bearing = here.BearingTo(goal);
            Heading = (float)bearing;
            MoveTo(here.Moved(metres, bearing));
        }
        else
        {
            Destination = null;
            MoveTo(goal);
        }
    }

    private void MoveTo(GeoPoint place)
    {
        (Position, _moved) = (place, true);
        Remember(PositionKey, place);
    }

    /// <summary>
    /// The invariant culture and the R format let Recall read back the same numbers on any
    /// computer, which SuggestStart needs to recognise an unchanged start.
    /// </summary>
    private void Remember(string key, GeoPoint place) =>
        memory.SetString(key, FormattableString.Invariant($"{place.Latitude:R} {place.Longitude:R}"));
}
