namespace FKW.MiniGames;

/// <summary>Turns a column of stars upright when there are so many rounds that it shows a text instead.</summary>
public sealed class RotatePointsPanel : Component
{
    protected override void OnUpdate()
    {
        var rounds = Node.Require<PointsManager>().numberOfRounds;
        if (rounds > PointsManager.MaxStars)
        {
            Node.LocalRotation += 90;
        }

        Enabled = rounds == 0;
    }
}
