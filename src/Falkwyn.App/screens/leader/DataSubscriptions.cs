namespace FKW.Ridirad.DAT;

/// <summary>Tells a parent component of each new value of one source.</summary>
public abstract class DataSubscription : Component
{
    private iDatSubscriber? _datSubber;

    public void Initialise(iDatSubscriber parent) => _datSubber = parent;

    public void OnData() => _datSubber?.OnDataSub();
}

/// <summary>Follows the team's leader.</summary>
public sealed class SUB_Leader : DataSubscription
{
    protected override void OnCreate() => DAT_Leader.Follow(this, OnData);
}

/// <summary>Follows the game's status.</summary>
public sealed class SUB_GameState : DataSubscription
{
    protected override void OnCreate() => DAT_GameState.Follow(this, OnData);
}

/// <summary>Follows the team's members.</summary>
public sealed class SUB_TeamMembers : DataSubscription
{
    protected override void OnCreate() => DAT_TeamMembers.Follow(this, OnData);
}

/// <summary>
/// Holds a POI for its owner, whom it tells at once and after every update of the same POI. The quest game announces its POIs on
/// its bus instead, so there only the first notice comes.
/// </summary>
public sealed class SUB_PoiData : DataSubscription
{
    private FKW_PoiController? _PoiData;

    protected override void OnCreate() => FKW_PoiController.OnPoiUpdated.Follow(this, OnPoiDataCanged);

    public void Initialise(FKW_PoiController data, iDatSubscriber owner)
    {
        _PoiData = data;
        Initialise(owner);
        OnData();
    }

    public void OnPoiDataCanged(FKW_PoiController changed)
    {
        if (changed.Key == _PoiData?.Key)
        {
            _PoiData = changed;
            OnData();
        }
    }
}

/// <summary>Has no source.</summary>
public sealed class SUB_PoiVote : DataSubscription;
