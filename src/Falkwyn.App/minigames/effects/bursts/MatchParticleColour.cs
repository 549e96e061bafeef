namespace FKW.MiniGames;

/// <summary>Gives emitters the colour that a graphic starts with.</summary>
public sealed class MatchParticleColour(Graphic colourMatchImage, params ParticleEmitter[] emitters) : Component
{
    protected override void OnStart() => Array.ForEach(emitters, emitter => emitter.Color = colourMatchImage.Color);
}
