namespace FKW.MiniGames;

/// <summary>A bottle that tips and rights itself.</summary>
public sealed class BottleBehaviour(int startRotationZ, int rotationTipZ) : Component
{
    public void Tip() => Node.TweenRotation(rotationTipZ, 0.2f);

    public void ResetPosition() => Node.TweenRotation(startRotationZ, 0.2f);

    protected override void OnCreate() => Node.LocalRotation = startRotationZ;
}

/// <summary>The stream from a bottle, which fills its image from the top.</summary>
public sealed class PotionFlow : Effect
{
    public void Pour()
    {
        OwnImage.FillFrom = FillFrom.Top;
        OwnImage.TweenFill(1, 0.5f);
    }

    public void Stop()
    {
        OwnImage.KillTweens();
        OwnImage.FillAmount = 0;
    }

    protected override void OnCreate() => OwnImage.FillAmount = 0;
}
