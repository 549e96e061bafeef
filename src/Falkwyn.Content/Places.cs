namespace Falkwyn.Content;

/// <summary>When a player is at a place on the map.</summary>
public static class Places
{
    /// <summary>
    /// The reach of a player on foot, in metres: a player is inside a place once a circle this wide round them touches the place's
    /// ring, so a team walks from this far outside one ring to this far outside another.
    /// </summary>
    public const float Reach = 5;
}
