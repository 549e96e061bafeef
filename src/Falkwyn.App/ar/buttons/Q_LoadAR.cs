namespace FKW.Quest.UI;

/// <summary>Opens AR with its POI's model; for a POI without one, with the model that was used last.</summary>
public class Q_LoadAR(Color _btnActiveCol, Color _btnInactiveCol, Color _btnCheckingCol) : ArButton, I_poi_bound
{
    protected static FKW_AR_ModelList Models => Game.Con.ConfigSO._models;

    protected Q_PoiController? _pCon { get; private set; }

    public void SetPoiData(FKW_PoiController? poi) => _pCon = poi as Q_PoiController;

    protected override void ConfigureUI() => _btnBack.Color = State switch
    {
        >= ArSessionState.Ready => _btnActiveCol,
        >= ArSessionState.CheckingAvailability => _btnCheckingCol,
        _ => _btnInactiveCol,
    };

    protected override void ChooseModel(Q_AR_Args args)
    {
        if (_pCon is not null && Models.GetModel(_pCon.Key) is { } model)
        {
            args._defaultObject = model;
        }
    }
}
