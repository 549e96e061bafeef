namespace FKW.Common.DAT;

/// <summary>How many POIs the team has found.</summary>
public sealed class DAT_PoisFound : DAT_Singleton<DAT_PoisFound, int>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.PoisFound;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.PoisFound;

    // With no game selected it goes on following the last one.
    protected override void RootAddress()
    {
    }
}
