/*
 * Joins a challenge's opening content and puzzle to its limit on tries and to separate effects for
 * three outcomes.
 */
namespace FKW.Common;

/// <summary>Older game mode: a POI's challenge.</summary>
public class VO_PoiChallenge
{
    public bool active;
    public VO_ChallengeContent? content;
    public int fail_timeout_s;
    public int max_tries;
    public VO_FxGroup? on_incorrect;
    public VO_FxGroup? on_fail;
    public VO_FxGroup? on_success;
    public VO_Puzzle? puzzle;
}
