namespace Falkwyn.Engine;

/// <summary>The accelerometer and gyroscope.</summary>
public interface IMotion
{
    /// <summary>In units of g: x to the right, y towards the top edge. A phone lying flat reads (0, 0, -1).</summary>
    Vector3 Acceleration { get; }

    bool HasGyroscope { get; }
}
