namespace FKW.MiniGames;

/// <summary>A pooled particle that rises, sways and shrinks away, after which it is free to be used again.</summary>
public class Fire(params Sprite[] sprites) : Effect
{
    public float duration { get; init; } = 5;

    public float maxDurationRandomisation { get; init; } = 1;

    public bool CurrentlyActive { get; private set; }

    public void Reset() => Node.Scaled(0.5f);

    public void Activate()
    {
        // The last flight's sway is endless, and would fight this one's.
        Node.KillTweens();
        Reset();
        Movement();
        Node.TweenScale(0, duration + Rng.Range(-maxDurationRandomisation, maxDurationRandomisation))
            .OnComplete(() => CurrentlyActive = false);
        CurrentlyActive = true;
    }

    public virtual void Movement()
    {
        Node.TweenMoveY(Node.Position.Y + ScreenHeight / 1.5f, duration + Rng.Range(-2f, 2f));
        var sway = Rng.Pick([-1, 1]) * ((int)ScreenWidth / 10) + Rng.Range(-0.5f, 0.5f) * Node.Parent!.Width;
        Node.TweenMoveX(Node.Position.X + sway, 1 + Rng.Range(-0.3f, 0.3f)).Ease(Ease.InOutSine).Swinging();
    }

    protected override void OnCreate()
    {
        OwnImage.Sprite = Rng.Pick(sprites);
        Reset();
    }
}

/// <summary>A particle that scatters instead of rising.</summary>
public sealed class SparkBehaviour(params Sprite[] sprites) : Fire(sprites)
{
    public int circleDiameter { get; init; } = 30;

    public override void Movement() => Node.TweenLocalMove(Node.LocalPosition + Rng.InsideUnitCircle() * circleDiameter, duration);
}
