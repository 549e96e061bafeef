namespace FKW.MiniGames.PointTrace;

/// <summary>Places short-lived sprites where it is told to.</summary>
/// <param name="sizeFactor">A sprite's side as a share of the screen's width.</param>
public sealed class GenericTrailSpawner(Template particle, Node parentBoard, float sizeFactor, float duration = 3) : TrailPool(particle)
{
    private Vector2 _spawnPosition;
    private float _canvasScaleFactor = 1;

    public void SetUp(float canvasScaleFactor) => _canvasScaleFactor = canvasScaleFactor;

    public float CalculateSize() => Display.Phone.Width / _canvasScaleFactor * sizeFactor;

    public void SpawnParticle(int chanceOutOf100, Vector2 position)
    {
        _spawnPosition = position;
        if (Rng.Range(1, 100) < chanceOutOf100)
        {
            CreateParticle();
        }
    }

    public void CreateParticle() => Place(parentBoard, _spawnPosition, CalculateSize(), duration);
}
