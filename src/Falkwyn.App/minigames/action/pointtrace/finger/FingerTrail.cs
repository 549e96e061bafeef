namespace FKW.MiniGames.PointTrace;

/// <summary>Drops dust beneath its node when the template's events ask for it.</summary>
public sealed class FingerTrail(Template particle, Node parentBoard) : TrailPool(particle)
{
    /// <summary>One time in ten.</summary>
    public void SpawnParticle()
    {
        if (Rng.Range(0, 10) == 0)
        {
            CreateParticle();
        }
    }

    public void CreateParticle()
    {
        var place = Node.Position + new Vector2(Rng.Range(-0.5f, 0.5f) * Node.Width, -Node.Height);
        Place(parentBoard.Find<MarbleMaze.ExitTile>()?.Node ?? parentBoard, place, Node.Width / 4, 2);
    }
}
