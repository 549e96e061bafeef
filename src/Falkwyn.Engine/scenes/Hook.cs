namespace Falkwyn.Engine;

/// <summary>The hooks that run again and again; only components that override one are called.</summary>
internal enum Hook
{
    Update,
    LateUpdate,
    PhysicsStep,
}
