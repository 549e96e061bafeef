namespace FKW.Common.DAT;

/// <summary>The map modifier running for the team.</summary>
public sealed class DAT_MapMods : DAT_Singleton<DAT_MapMods, VO_MasterMapMods>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.MapMods;
}
