namespace Falkwyn.Engine;

/// <summary>
/// A component told of overlaps of the colliders on its node, or of its node's body. Both sides are told, when at least one is a
/// trigger and at least one has a <see cref="Rigidbody"/> (a kinematic one will do, however it is moved).
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>In every later physics step of the overlap, also at rest.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Also when either collider was disabled, shrunk to nothing or destroyed.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
