namespace FKW.MiniGames;

/// <summary>One sprite of a trail, which shrinks away and is then free for its pool to use again.</summary>
public sealed class TrailParticle(Image image) : Component
{
    public bool Active { get; set; }

    public void Activate(Vector2 spawnPosition, float size, float duration, Color colour)
    {
        SetUp(spawnPosition, size, colour);
        StartEffects(duration);
    }

    public void SetUp(Vector2 spawnPosition, float size, Color colour)
    {
        Active = true;

        // The turn of its last use may outlast the shrinking.
        Node.KillTweens();
        Node.Size = new Vector2(size);
        Node.Position = spawnPosition;
        Node.LocalScale = new Vector2(Rng.Range(0.5f, 1), Rng.Range(0.5f, 1));
        Node.LocalRotation = Rng.Range(0, 360);
        image.Color = colour;
    }

    public void StartEffects(float duration)
    {
        Node.TweenScale(0, Rng.Range(duration, 1.1f * duration)).Ease(Ease.OutCubic).OnComplete(Complete);
        Node.TweenRotation(Rng.Range(180, 360), 1.1f * duration, Turn.Full);
    }

    public void Complete() => Active = false;
}
