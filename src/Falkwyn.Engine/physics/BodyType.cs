namespace Falkwyn.Engine;

/// <summary>What moves a body.</summary>
public enum BodyType
{
    /// <summary>Gravity, impulses, springs and collisions.</summary>
    Dynamic,

    /// <summary>Only its own velocity, and whoever moves its node.</summary>
    Kinematic,

    /// <summary>Nothing: it is the same as having no body.</summary>
    Static,
}
