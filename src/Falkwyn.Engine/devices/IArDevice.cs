namespace Falkwyn.Engine;

/// <summary>Whether the phone can show augmented reality.</summary>
public enum ArSupport
{
    Supported,
    NeedsInstall,
    Unsupported,
}

/// <summary>What the phone offers to augmented reality.</summary>
public interface IArDevice
{
    ArSupport Support { get; }

    /// <summary>
    /// Metres east (x) and north (y) that the phone has been carried while <see cref="Sensor.ArCamera"/> was in use. It looks
    /// along the compass heading.
    /// </summary>
    Vector2 Offset { get; }

    /// <summary>Installs the support software, when that is all that is missing.</summary>
    void Install();
}
