namespace FKW.MiniGames;

/// <summary>A picture that, after a random wait, crosses the screen once from the right, so many pixels a second.</summary>
public sealed class MovingImage(Sprite[] listOfImage, int minInterval, int maxInterval, float xSpeed) : Effect
{
    private Vector2 _velocity;

    protected override void OnStart() => After(Rng.Range(minInterval, maxInterval), Launch);

    protected override void OnUpdate()
    {
        if (_velocity != Vector2.Zero)
        {
            Node.Position += _velocity * Time.Delta;
        }
    }

    private void Launch()
    {
        var third = (int)ScreenHeight / 3;
        Node.Position += new Vector2(0, Rng.Range(-third, third));
        OwnImage.Sprite = Rng.Pick(listOfImage);
        _velocity = OwnImage.Sprite.Name == "group comet" ? new Vector2(-2 * xSpeed) : new Vector2(-xSpeed, Rng.Range(-xSpeed, xSpeed));
        if (OwnImage.Sprite.Name == "astronought")
        {
            Node.SpinForEver(359, 5);
        }
    }
}
