namespace FKW.Common.DAT;

/// <summary>The storage path of the team's photo.</summary>
public sealed class DAT_TeamImage : DAT_Singleton<DAT_TeamImage, string>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.Photo;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.Photo;
}
