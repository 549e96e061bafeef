namespace FKW.Common.UI;

/// <summary>What a <see cref="PinchInputModule"/> on the same node reports to.</summary>
public interface IPinchHandler
{
    void OnPinchStart();

    void OnPinchEnd();

    /// <param name="gapDelta">The pixels by which the fingers have spread.</param>
    void OnPinchZoom(float gapDelta);
}
