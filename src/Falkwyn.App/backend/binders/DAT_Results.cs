namespace FKW.Common.DAT;

/// <summary>The team's counters.</summary>
public sealed class DAT_Results : DAT_Singleton<DAT_Results, VO_Results>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.Results;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.Results;

    // With no game selected it goes on following the last one.
    protected override void RootAddress()
    {
    }
}
