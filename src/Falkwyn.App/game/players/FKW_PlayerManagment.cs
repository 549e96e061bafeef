namespace FKW.Common;

/// <summary>Keeps the team's members and their statistics subscribed for as long as the game scene lives.</summary>
public sealed class FKW_PlayerManagment : Component
{
    protected override void OnCreate()
    {
        DAT_TeamMembers.Follow(this, KeepAlive);
        DAT_PlayerStats.Follow(this, KeepAlive);
    }

    // An instance method, so that the listener of a scene that is ending is not taken for the next scene's.
    private void KeepAlive() { }
}
