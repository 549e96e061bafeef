namespace FKW.Common;

/// <summary>The controller of a game scene. While one exists, the data binders follow the team's live state.</summary>
public sealed class SC_Game(GC_BaseController _gameCon) : VolatileSingleton<SC_Game>
{
    public GC_BaseController GameController => _gameCon;
}
