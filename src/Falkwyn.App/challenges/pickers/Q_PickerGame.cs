namespace FKW.MiniGames.Questions;

/// <summary>
/// A team vote on a list of targets. The leader submits their own picks once these are as many as the correct targets; the wrong
/// ones among them cost one life together, and are ruled out from then on.
/// </summary>
/// <param name="targetsKey">The puzzle key that lists the targets.</param>
public abstract class Q_PickerGame(string targetsKey) : FKW_StateBoundMiniGame<Q_PickerGame.PuzzDiffData>
{
    private const char Separator = '*';

    private Button? _submit;

    public IReadOnlyList<puzz_targets> Targets => PuzzDiff._targets;

    public PuzzleQuestion? PuzzQuestion => PuzzDiff._questions;

    /// <summary>The number of correct targets, and so of picks in a submission.</summary>
    public int TotalGuilty => Targets.Count(target => target.value);

    public int TotalSelected => Picks.Count();

    private IReadOnlyDictionary<string, Q_VO_UserState> Users => MG_Shared?.users ?? [];

    private IEnumerable<puzz_targets> Picks => Targets.Where(target => !IsRuledOut(target.id!) && IsPicked(target.id!));

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        if (_initialised)
        {
            SetupPicker();
            ConfigureUI();
        }
    }

    public bool HasTargetBeenSubmitted(string target, string user) =>
        Users.GetValueOrDefault(user)?.attempts?.Values.Any(attempt => attempt.val?.Split(Separator).Contains(target) == true) == true;

    /// <summary>Only leaders submit, so every attempt is the team's, whether it is kept under "solo" or under a leader's own id.</summary>
    public bool IsRuledOut(string target) => Users.Keys.Any(user => HasTargetBeenSubmitted(target, user));

    public bool HasUserVotedFor(string target, string user) => Users.GetValueOrDefault(user)?.votes?.GetValueOrDefault(target) == true;

    /// <summary>By this player.</summary>
    public bool IsPicked(string target) => HasUserVotedFor(target, IChallengeStore.Current.UserID);

    public int NumberOfVotes(string target) => Users.Keys.Count(user => HasUserVotedFor(target, user));

    /// <summary>The wrong targets among this player's picks; empty if there are none.</summary>
    public string CheckAnswers() => string.Join(Separator, Picks.Where(target => !target.value).Select(target => target.id));

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key, targetsKey);

    protected override void ConfigureUI()
    {
        if (PoiCon is null)
        {
            return;
        }

        ErrorGuard.Run("Error configuring POI Picker MG", () =>
        {
            // This comes first, so that the rows, which show other POIs, do not exist yet when the widgets are collected.
            Node.PushPoi(PoiCon);
            Node.PushData(this);
            _submit?.Node.SetActive(_poiMeta._isLeader);
            Enable(_submit, TotalSelected == TotalGuilty);
        });
    }

    private void SetupPicker() => _submit = UseContextButton(0, null, Submit);

    private void Submit()
    {
        if (!_poiMeta._isLeader || TotalSelected == 0 || TotalSelected != TotalGuilty)
        {
            return;
        }

        if (CheckAnswers() is { Length: > 0 } wrong)
        {
            InvokeLifeUsed(wrong);
        }
        else
        {
            InvokeComplete(1);
        }
    }

    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key, string targetsKey) : QuestionData(stored, key)
    {
        public List<puzz_targets> _targets { get; } =
            [.. stored.Extra<Dictionary<string, puzz_targets?>>(targetsKey, []).Values.OfType<puzz_targets>()
                .Where(target => target.id is not null)];
    }
}

/// <summary>A vote on items of the team's inventory.</summary>
public sealed class Q_ItemPicker() : Q_PickerGame("inv_targets")
{
    protected override string _typeID => PuzzleTypes.INV_PICKER;
}

/// <summary>A vote on the game's POIs.</summary>
public sealed class Q_PoiPicker() : Q_PickerGame("poi_targets")
{
    protected override string _typeID => PuzzleTypes.POI_PICKER;
}
