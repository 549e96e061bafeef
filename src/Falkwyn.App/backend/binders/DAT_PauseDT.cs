namespace FKW.Common.DAT;

/// <summary>When the team last paused, as a date text.</summary>
public sealed class DAT_PauseDT : DAT_Singleton<DAT_PauseDT, string>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.LastPause;
}
