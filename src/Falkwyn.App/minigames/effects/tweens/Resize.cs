namespace FKW.MiniGames;

/// <summary>Multiplies its node's size on request, until that has doubled or halved.</summary>
public sealed class Resize(float sizeModification) : Component
{
    private float _startingScale;

    public void Change()
    {
        if (Node.LocalScale.X < 2 * _startingScale && Node.LocalScale.X > _startingScale / 2)
        {
            Node.TweenScale(Node.LocalScale * sizeModification, 0.5f).Ease(Ease.InBounce);
        }
    }

    protected override void OnCreate() => _startingScale = Node.LocalScale.X;
}
