namespace Falkwyn.Server;

/// <summary>Who may read and write which node. Whatever is not allowed here is refused.</summary>
internal sealed class TreeRules : IAccessRules
{
    // Far beyond any real penalty, and small enough for phones to turn any sum of them into a time span.
    private const double MaxAdjustmentMinutes = 1_000_000;

    // The shared status of a challenge that is being played, and the depth of "tgs/<code>/shared/map_pois/<poi>/<group>/mg".
    private const int Active = 20;
    private const int ChallengeDepth = 7;

    // The last answer about a team's tree: a commit is told to each member's phone watch by watch, and all ask about the same team
    // in the same tree.
    private Membership? _last;

    public bool CanRead(string uid, TreePath path, Tree root) => path.Keys switch
    {
        ["tgs", var code, ..] => IsMember(uid, code, root),
        ["users", var user, ..] => user == uid,
        ["games" or "leaderboards", var gameId, ..] => root.At(GamePaths.Pointer(uid, gameId)).Exists,

        // These hold the answers, so a booking alone is not enough.
        ["quests" or "map_poi", var gameId, ..] => Team.Of(root, uid, gameId).HasMember(uid),
        _ => false,
    };

    private bool IsMember(string uid, string code, Tree root)
    {
        if (_last is { } last && ReferenceEquals(last.Root, root) && last.Uid == uid && last.Code == code)
        {
            return last.IsMember;
        }

        var isMember = Team.Find(root, code).HasMember(uid);
        _last = new Membership(root, uid, code, isMember);
        return isMember;
    }

    public bool CanWrite(string uid, IReadOnlyList<TreeChange> leaves, UnitOfWork work, bool followsRefusal)
    {
        // The leaves of one write mostly lie in one team's tree, which is looked up once.
        Team team = default;
        bool isMember = false, isLeader = false;
        return leaves.All(leaf =>
        {
            if (leaf.Path.Keys is not ["tgs", var code, .. var path])
            {
                return false;
            }

            if (team.Code != code)
            {
                team = Team.Find(work.Before, code);
                (isMember, isLeader) = (team.HasMember(uid), team.Leader == uid);
            }

            return isMember && (MemberMay(uid, path, leaf, work, followsRefusal) || (isLeader && LeaderMay(team, path, leaf, work)));
        });
    }

    private static bool MemberMay(string uid, ReadOnlySpan<string> path, TreeChange leaf, UnitOfWork work, bool followsRefusal) =>
        path is ["shared", "map_pois", _, _, "mg", "users", var player, .. var rest]
        && ((player == uid && !rest.IsEmpty)
            || (player == "solo" && (rest is ["attempts", _, ..]
                || (rest is ["score"] && !followsRefusal && AwaitsItsResult(work.Before.At(leaf.Path.Take(ChallengeDepth)))))));

    /// <summary>
    /// A solo challenge has one result, and the first one stands. Any member's phone may give it, but only while the challenge runs
    /// and has none, and not on top of its own refused writes. So a result played offline by a leader whom another has since
    /// replaced cannot overwrite the team's, end a challenge that is not running, or decide one that the new leader started anew
    /// after the old one's start was refused.
    /// </summary>
    private static bool AwaitsItsResult(Tree challenge) =>
        challenge["status"].Number == Active && challenge["users"]["solo"]["score"].Number is null or < 0;

    private static bool LeaderMay(Team team, ReadOnlySpan<string> path, TreeChange leaf, UnitOfWork work) => path switch
    {
        ["game_status"] =>
            StatusMayChange(team.Status, leaf.After.Text) && (leaf.After.Text != GameStatus.Win || HasReachedItsEnd(team, work)),
        ["active", "timer", "applied", var adjustment, var key] => AdjustmentMayChange(team, adjustment, key, leaf, work),
        ["active", "photo"] => leaf.After.Text == team.PhotoFile,
        ["active", "photo_inc"] => IsCount(leaf.After),
        ["active", "poi_focus", "poiId"] => leaf.After.Text is not null || !leaf.After.Exists,
        ["active", "quests", _, _, ..] => true,
        ["active", "map_poi", _, "state", not ("loc" or "found_dt"), ..] => true,
        ["active", "inv_items", _, "quant"] => IsCount(leaf.After),
        ["active", "inv_items", _, "seen"] => leaf.After.Bool is not null,
        ["shared", "map_pois", _, ..] => true,
        ["shared", "player_info", _, "played" or "success" or "score" or "failed"] => leaf.After.Number is not null,
        _ => false,
    };

    private static bool StatusMayChange(string? from, string? to) => from == to || from switch
    {
        GameStatus.None => to is GameStatus.Active or GameStatus.Fail,
        GameStatus.Active => GameStatus.IsFinal(to),
        _ => false,
    };

    /// <summary>A team wins only once its main quest has come to its final status.</summary>
    private static bool HasReachedItsEnd(Team team, UnitOfWork work) =>
        work.Get(team.Path / "active" / "quests" / GameKeys.MainQuest / "status").Number >= QuestStatus.Final;

    /// <summary>
    /// An adjustment is created whole, and after that can only be marked as seen. A penalty only costs the team itself; a bonus must
    /// be one that the game can give.
    /// </summary>
    private static bool AdjustmentMayChange(Team team, string adjustment, string key, TreeChange leaf, UnitOfWork work)
    {
        TreePath path = leaf.Path.Take(leaf.Path.Depth - 1);
        bool isNew = !work.Before.At(path).Exists;
        double? minutes = work.Get(path)["value_m"].Number;
        return minutes is >= -MaxAdjustmentMinutes and <= MaxAdjustmentMinutes && key switch
        {
            "seen" => leaf.After.Bool is not null,
            "value_m" => isNew
                && (minutes >= 0 || TimeBonuses.Of(work.Before, team.GameId).Allows(work.Get(team.Path / "active"), adjustment)),
            "reason" => isNew && leaf.After.Text is not null,
            _ => false,
        };
    }

    private static bool IsCount(Tree value) => value.Number is >= 0 and <= int.MaxValue and var count && double.IsInteger(count);

    private sealed record Membership(Tree Root, string Uid, string Code, bool IsMember);
}
