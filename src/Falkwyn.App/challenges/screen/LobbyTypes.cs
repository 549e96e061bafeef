namespace FKW.Quest.UI;

/// <summary>How a team takes part in a challenge.</summary>
public static class LobbyTypes
{
    /// <summary>The team has one result, and the leader acts for it.</summary>
    public const string Solo = "solo";

    /// <summary>Each member who joins has a result.</summary>
    public const string Group = "group";

    /// <summary>No decisions, and no judgement.</summary>
    public const string None = "none";
}
