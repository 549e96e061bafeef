namespace FKW.Quest.UI;

/// <summary>A mini-game whose answers can be told to a team that failed it. Its template's dormant game is asked.</summary>
public interface IAnswerChallenge
{
    /// <summary>The accepted answers of the POI's current challenge at its chosen difficulty, in the player's language.</summary>
    List<string> ParseCodebreaker(Q_PoiController poi);
}
