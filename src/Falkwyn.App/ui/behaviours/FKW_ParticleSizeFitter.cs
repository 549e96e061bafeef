namespace FKW.Common.UI;

/// <summary>Makes the particles of the emitter on its node as wide as a frame.</summary>
public sealed class FKW_ParticleSizeFitter(Node frame) : Component
{
    protected override void OnStart() =>
        AtEndOfFrame(() => Node.Require<ParticleEmitter>().StartSize = (frame.SizeDelta.X, frame.SizeDelta.X));
}
