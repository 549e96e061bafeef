namespace FKW.MiniGames;

/// <summary>Swells and shrinks for ever.</summary>
public sealed class Pulse : Component
{
    protected override void OnStart() => Node.TweenScale(1.2f, 1.5f).Swinging();
}

/// <summary>Fades its graphic out and in for ever, from the start or once it is told to.</summary>
public sealed class Glow(bool play = true) : Effect
{
    public void SetToPlay() => play = true;

    protected override void OnUpdate()
    {
        if (play)
        {
            OwnGraphic.TweenFade(0, 1).Ease(Ease.InOutSine).Swinging();
            Enabled = false;
        }
    }
}

/// <summary>Sets its node a little askew.</summary>
public sealed class Rotate : Component
{
    protected override void OnCreate() => Node.LocalRotation = Rng.Range(-20, 20);
}
