namespace FKW.Common;

/// <summary>The payload of CreateTeamAndTGS.</summary>
public class VO_TeamNameSubmit(string? team_name, string? g_id)
{
    public string? g_id = g_id;
    public string? team_name = team_name;
}
