/*
 * Shows and hides a placed object by scaling it between 0 and 1, with optional sparks at either
 * end. Initialise has to come first, so that the object is out of sight until OnPlaced. While
 * _keepOriented is set, each update turns Oriented to the camera; _orientOnPlace turns the whole
 * object once per placing.
 */
namespace FKW.Quest;

/// <summary>A placed object that grows into its place and shrinks away.</summary>
public class AR_ScaleAway : AR_PlacedObject
{
    protected const float ScaleSeconds = 0.3f;

    private Sparks? _sPS;
    private Sparks? _rPS;

    public Template? _placeParticles { get; init; }

    public Template? _removedParticles { get; init; }

    public bool _orientOnPlace { get; init; }

    public bool _keepOriented { get; init; }

    /// <summary>What keeps looking at the camera.</summary>
    protected virtual Spatial Oriented => Place;

    private Spatial Place => Node.Require<Spatial>();

    public override void Initialise() => Place.Scale = 0;

    public override void OnPlaced(Vector3 position)
    {
        Place.ScaleTo(1, ScaleSeconds);
        // Has to precede the sparks and the turn, which both start from the new position.
        Place.Position = position;
        Burst(_placeParticles, ref _sPS);
        if (_orientOnPlace)
        {
            AR_FaceCam.Turn(Place);
        }
    }

    public override void OnMoved(Vector3 position) => Place.Position = position;

    public override void OnRemoved()
    {
        // Nothing that was out of sight goes up in sparks.
        if (Place.Scale > 0)
        {
            // The scale is tested before the shrinking starts, so a press before the first placing
            // stays without sparks.
            Burst(_removedParticles, ref _rPS);
        }

        Place.ScaleTo(0, ScaleSeconds);
    }

    protected override void OnUpdate()
    {
        if (_keepOriented)
        {
            AR_FaceCam.Turn(Oriented);
        }
    }

    private void Burst(Template? particles, ref Sparks? sparks)
    {
        // Made at the first burst and used again later. The sparks hang under AR_Parent, not under
        // this object, and so do not shrink with it.
        sparks ??= particles?.Instantiate<Sparks>(SC_AR.Instance?.AR_Parent);
        sparks?.Node.Require<Spatial>().Position = Place.Position;
        sparks?.Play();
    }
}
