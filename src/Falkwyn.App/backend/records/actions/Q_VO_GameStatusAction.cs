namespace FKW.Common;

/// <summary>Sets the status of the team game.</summary>
public class Q_VO_GameStatusAction : Q_VO_Action
{
    public string? value;
}
