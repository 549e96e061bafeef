namespace FKW.Common;

/// <summary>
/// The controller of a game scene, through which its code reaches the game controller. While one exists, the data binders follow
/// the team's live state.
/// </summary>
public sealed class SC_Game(GC_BaseController _gameCon) : VolatileSingleton<SC_Game>
{
    public GC_BaseController GameController => _gameCon;

    public GC_Quest? Q_con
    {
        get
        {
            if (_gameCon is not GC_Quest)
            {
                FKW_Logger.Log("Error trying to get Quest game controller, attached conrtoller is inncorect or missing!");
            }

            return _gameCon as GC_Quest;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MG_Simulator.Instance is null)
        {
            _gameCon.Initialise();
            ErrorGuard.Run($"{GetType().FullName} Error going online", () => Backend.Database.GoOnline());
        }
    }
}
