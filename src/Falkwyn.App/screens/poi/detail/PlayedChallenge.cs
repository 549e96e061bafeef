namespace FKW.Quest.UI;

/// <summary>The challenge of one content group, and how the team did in it.</summary>
public readonly record struct PlayedChallenge(Q_PoiController Poi, string CgID)
{
    private const float TeamWinShare = 0.5f;

    public Q_VO_MG? Content => Poi.Data.contentGroups?.GetValueOrDefault(CgID)?.mg;

    public string Difficulty => Game.Shared.GetDifficulty(Poi.Key, CgID);

    /// <summary>Whether the challenge has its result, after which its answers may be read.</summary>
    public bool HasResult => (MG_States?)Game.Shared.GetMG(Poi.Key, CgID)?.status is MG_States.WIN or MG_States.FAIL or MG_States.DONE;

    /// <summary>This player's points; in a solo challenge, the team's.</summary>
    public int Points =>
        Game.Shared.GetParticipantsPoints(Poi.Key, CgID, IsSolo ? Q_SharedDataManager.SoloUser : AppRoot.Session.User._uid!);

    /// <summary>The share of the team that won, from 0 to 1.</summary>
    public float Completion => IsSolo ? Math.Min(Points, 1) : Game.Shared.CompletionPercentage(Poi.Key, CgID);

    public bool PlayerWon => Points > 0;

    public bool TeamWon => Completion >= TeamWinShare;

    private bool IsSolo => Content?.puzzle?.lobbyType == "solo";
}
