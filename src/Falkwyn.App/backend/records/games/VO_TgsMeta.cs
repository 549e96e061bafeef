namespace FKW.Common;

/// <summary>The booking behind a team game.</summary>
public class VO_TgsMeta
{
    public string? end_dt;
    public string? g_id;
    public string[]? req_lang;
    public string? start_dt;
    public string? team_id;
}
