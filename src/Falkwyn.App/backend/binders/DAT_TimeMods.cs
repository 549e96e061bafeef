namespace FKW.Common.DAT;

/// <summary>The sum of the team's time adjustments, in minutes.</summary>
public sealed class DAT_TimeMods : DAT_Singleton<DAT_TimeMods, float>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.OffsetMinutes;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.OffsetMinutes;
}
