namespace FKW.Common.DAT;

/// <summary>When the team started, as a date text.</summary>
public sealed class DAT_BeganDT : DAT_Singleton<DAT_BeganDT, string>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.BeganAt;
}
