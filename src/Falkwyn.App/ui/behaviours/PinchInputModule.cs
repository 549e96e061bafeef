/*
 * Follows up to two fingers by pointer id and reports to the IPinchHandler on the same node: a
 * start when the second lands, the change of their gap as either drags, and an end when one lifts.
 * A separate count includes presses that are not followed, so that extra fingers can be noticed.
 */
namespace FKW.Common.UI;

/// <summary>Turns the first two fingers on its node, or the wheel that stands in for them, into a pinch.</summary>
public sealed class PinchInputModule : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float PixelsPerNotch = 120;

    private readonly Dictionary<int, Vector2> _fingers = [];
    private int _kountFingersDown;

    private IPinchHandler needsUs => Node.Require<IPinchHandler>();

    private bool Pinching => _fingers.Count == 2;

    /// <summary>
    /// With one finger, first and last are the same entry and the gap is 0; with none, this throws.
    /// </summary>
    private float Gap => Vector2.Distance(_fingers.Values.First(), _fingers.Values.Last());

    public void OnPointerDown(PointerEvent e)
    {
        // The count differs from the followed fingers while an extra one is down. After three
        // presses and the lift of a followed finger it is 2 against 1, so a new press is not
        // followed.
        if (_kountFingersDown++ == _fingers.Count && !Pinching)
        {
            _fingers[e.Id] = e.Position;
            if (Pinching)
            {
                needsUs.OnPinchStart();
            }
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        _kountFingersDown = Math.Max(0, _kountFingersDown - 1);
        var wasPinching = Pinching;
        if (_fingers.Remove(e.Id) && wasPinching)
        {
            needsUs.OnPinchEnd();
        }
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_fingers.ContainsKey(e.Id))
        {
            return;
        }

        // The old gap must be read before the finger's new position overwrites it.
        var previousDistance = Gap;
        _fingers[e.Id] = e.Position;
        // A third finger on the node suspends zooming without ending the pinch.
        if (Pinching && _kountFingersDown == 2)
        {
            needsUs.OnPinchZoom(Gap - previousDistance);
        }
    }

    public void OnWheel(PointerEvent e)
    {
        // Each wheel event is a whole pinch of its own; a delta of -0.5 reports -60 pixels.
        needsUs.OnPinchStart();
        needsUs.OnPinchZoom(e.Delta.Y * PixelsPerNotch);
        needsUs.OnPinchEnd();
    }

    // A disabled node is not told when its fingers lift.
    protected override void OnDisable()
    {
        _fingers.Clear();
        _kountFingersDown = 0;
    }
}
