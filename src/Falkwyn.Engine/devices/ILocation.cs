namespace Falkwyn.Engine;

/// <summary>The phone's position and compass. Both report on the main thread, before the frame's updates.</summary>
public interface ILocation
{
    /// <summary>Raised for every fix: each frame while the phone moves, and once a second while it rests.</summary>
    event Action<GeoPoint>? Fixed;

    /// <summary>Raised several times a second with <see cref="Heading"/>, also when it has not changed.</summary>
    event Action<float>? HeadingReported;

    /// <summary>The latest fix; null before the first.</summary>
    GeoPoint? Position { get; }

    /// <summary>Degrees clockwise from north, from 0 up to 360.</summary>
    float Heading { get; }

    /// <summary>
    /// Set by the map on screen: the place under a screen point. It lets the user of a simulated phone pick where to walk.
    /// </summary>
    Func<Vector2, GeoPoint?>? ScreenToPlace { get; set; }

    /// <summary>
    /// Says, as a game's map opens, where that game starts. A simulated walker goes there at once, unless it was given the
    /// same place last time and has been playing from it; a real receiver ignores it.
    /// </summary>
    void SuggestStart(GeoPoint place);
}
