namespace FKW.MiniGames.Questions;

/// <summary>What the widgets of a code or multiple-choice challenge read from it.</summary>
public interface IAnswerGame
{
    MG_Meta PoiMetaObj { get; }

    Q_VO_SharedMG? MG_Shared { get; }

    string? LobbyType { get; }

    /// <summary>In a solo challenge only the leader may; in a group challenge, everyone.</summary>
    bool MaySubmit { get; }

    /// <summary>The wrong answers that count against this player, oldest first: the team's, or in a group challenge their own.</summary>
    IEnumerable<string> TriedAnswers { get; }
}
