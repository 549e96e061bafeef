namespace FKW.Common;

/// <summary>One game booked for a player, with the team once there is one.</summary>
public class VO_GamePointer
{
    public string? g_id;
    public string? team_id;
    public string? tgs;

    /// <summary>Set once the game is over and the pointer only serves its review.</summary>
    public bool review;
}
