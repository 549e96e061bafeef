namespace FKW.Common;

/// <summary>The game and season that a team game belongs to.</summary>
public class VO_GtsMeta
{
    public VO_TgsMeta? game;
    public VO_GtsMetaSeason? season;
}
