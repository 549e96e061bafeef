namespace FKW.MiniGames.SweetSpot;

/// <summary>Settings for trying a sweet-spot game by hand; it has no behaviour.</summary>
public sealed class SweetSpotDebugLoader : Component
{
    public SweetSpotController? game { get; init; }

    public float _speed { get; init; }

    public float _target_val { get; init; }

    public float _range_pc { get; init; }

    public int style { get; init; }
}
