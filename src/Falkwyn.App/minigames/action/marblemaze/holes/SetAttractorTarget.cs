namespace FKW.MiniGames.MarbleMaze;

/// <summary>Aims a stream of particles at the exit among its node's siblings.</summary>
public sealed class SetAttractorTarget(ParticleEmitter emitter) : Component
{
    protected override void OnStart() =>
        AtEndOfFrame(() => emitter.Attractor = Node.Parent?.Find<ExitTile>()?.Node ?? emitter.Attractor);
}
