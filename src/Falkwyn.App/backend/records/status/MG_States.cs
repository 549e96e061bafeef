namespace FKW.Common;

/// <summary>The status of a challenge that a team plays together.</summary>
public enum MG_States
{
    NONE = 0,
    LOBBY = 10,
    ACTIVE = 20,
    WIN = 30,
    FAIL = 40,
    DONE = 1000,
}
