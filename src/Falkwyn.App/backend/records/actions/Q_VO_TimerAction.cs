namespace FKW.Common;

/// <summary>Adds minutes to the team's clock, or takes them off when negative.</summary>
public class Q_VO_TimerAction : Q_VO_Action
{
    public int value;
}
