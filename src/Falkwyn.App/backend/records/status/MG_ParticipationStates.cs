namespace FKW.Common;

/// <summary>A member's choice in a challenge's lobby.</summary>
public enum MG_ParticipationStates
{
    MISSING = -10,
    NONE = 0,
    IN = 10,
    OUT = 20,
}
