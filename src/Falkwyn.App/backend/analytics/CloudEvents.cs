namespace FKW.Common;

/// <summary>The standard analytics events.</summary>
public enum CloudEvents
{
    join_group,
    login,
    signup,
    tutorial_complete,
    tutorial_started,
    score_submit,
}
