namespace Falkwyn.Engine;

/// <summary>A finger on the screen, in pixels; <paramref name="Delta"/> is its movement since the last frame.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);
