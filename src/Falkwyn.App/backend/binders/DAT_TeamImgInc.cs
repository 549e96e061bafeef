namespace FKW.Common.DAT;

/// <summary>Counts the team's photos, since a retaken one keeps its path.</summary>
public sealed class DAT_TeamImgInc : DAT_Singleton<DAT_TeamImgInc, int>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.PhotoCounter;
}
