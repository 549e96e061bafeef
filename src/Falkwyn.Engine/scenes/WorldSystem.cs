namespace Falkwyn.Engine;

/// <summary>
/// State that belongs to one <see cref="World"/>, with optional work in the frame. Made on first use by
/// <see cref="World.Use{T}"/> and disposed with the world, so nothing leaks from one run or test into the next.
/// </summary>
public abstract class WorldSystem : IDisposable
{
    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>One step of <see cref="Time.PhysicsDelta"/>, after the components' physics hooks.</summary>
    protected internal virtual void StepPhysics()
    {
    }

    /// <summary>Before the main-thread queue and the update hooks.</summary>
    protected internal virtual void ReadInput()
    {
    }

    /// <summary>After the routines and before the late update hooks.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After drawing and destruction.</summary>
    protected internal virtual void EndFrame()
    {
    }
}
