namespace FKW.Common;

/// <summary>The status of a team game. The database stores the name.</summary>
public enum GameStatus
{
    none = 0,
    win = 1,
    fail = 2,
    active = 3,
    expired = 4,
}
