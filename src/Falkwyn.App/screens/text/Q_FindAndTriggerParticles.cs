namespace FKW.Quest.UI;

/// <summary>Plays the particle effect on a node that it knows only by name.</summary>
public sealed class Q_FindAndTriggerParticles(string _particleSystemToFind) : Component
{
    public void Trigger() => Scenes.FindNode(node => node.Name == _particleSystemToFind)?.Get<ParticleEmitter>()?.Play();
}
