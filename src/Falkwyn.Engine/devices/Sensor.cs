namespace Falkwyn.Engine;

/// <summary>A thing the player does with the phone, other than touching it.</summary>
public enum Sensor
{
    Location,
    Tilt,
    Shake,
    Microphone,
    Camera,
    ArCamera,
}
