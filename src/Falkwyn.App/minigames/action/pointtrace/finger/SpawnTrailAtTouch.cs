namespace FKW.MiniGames.PointTrace;

/// <summary>Has the <see cref="GenericTrailSpawner"/> on its node strew sprites along the finger's path.</summary>
/// <param name="chanceToSpawnParticle">Out of 100, for each of ten places along a frame's move.</param>
public sealed class SpawnTrailAtTouch(int chanceToSpawnParticle = 100) : Component
{
    private const int Places = 10;

    private Vector2 _previousTouchPosition;

    private GenericTrailSpawner trailSpawner => field ??= Node.Require<GenericTrailSpawner>();

    protected override void OnUpdate()
    {
        if (Input.Touch is not { Position: var position })
        {
            return;
        }

        if (Input.PointerWentDown)
        {
            trailSpawner.SetUp(Node.FindInParents<PointTraceController>()!.ReturnCanvasScaleFactor());
            _previousTouchPosition = position;
        }

        if (position != _previousTouchPosition)
        {
            Strew(position);
        }

        // A finger at rest glitters too.
        Strew(position);
    }

    private IEnumerable<Vector2> CalcLerpPositions(Vector2 current) =>
        Enumerable.Range(0, Places).Select(step => Vector2.Lerp(current, _previousTouchPosition, (float)step / Places));

    private void Strew(Vector2 current)
    {
        foreach (var place in CalcLerpPositions(current))
        {
            trailSpawner.SpawnParticle(chanceToSpawnParticle, place);
        }

        _previousTouchPosition = current;
    }
}
