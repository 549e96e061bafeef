namespace FKW.Quest.UI;

/// <summary>A button with which a member joins a challenge or sits it out, after the permissions that its game needs.</summary>
public abstract class ParticipationControl(Button _button) : Q_ChalViewBaseClass
{
    private const float SecondsBetweenRequests = 1;

    private PermissionRequests Permissions => field ??= new PermissionRequests(this, SecondsBetweenRequests);

    public void TogglePlayState()
    {
        // The answer to a permission request may come after the start, and who plays is settled by then.
        if (Current is { Status: <= MG_States.LOBBY } challenge and not { IsLeader: true, Participation: MG_ParticipationStates.IN })
        {
            var next = challenge.Participation == MG_ParticipationStates.IN ? MG_ParticipationStates.OUT : MG_ParticipationStates.IN;
            Game.Shared.SetPlayerParticipation(challenge.Poi.Key, challenge.GroupID, (int)next);
        }
    }

    protected override void OnCreate() => _button.Clicked += PermissionsCheck;

    private void PermissionsCheck()
    {
        if (Current is { IsLeader: false })
        {
            Permissions.Ask(RequiredPerms, TogglePlayState, InformUser);
        }
    }

    private void InformUser(string missing)
    {
        FKW_Logger.LogWarning("Users first warning");
        Tell(PermissionRequests.Warning(this, missing));
    }
}
