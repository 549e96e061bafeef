/*
 * Sorts quests into the fixed Groups and builds a heading and cards for each group that has any.
 * GenerateQuests runs when the data is set and on each quest event, but goes on to clear and
 * rebuild the list only if the group sizes differ from _counts. A heading receives its group's
 * quests first and then the node of each card, which it shows or hides from then on.
 */
using Falkwyn.Content;

namespace FKW.Quest.UI;

/// <summary>The team's quests by type and outcome. Cards follow their own quests, so it rebuilds only when a group changes size.</summary>
public sealed class Q_QuestView(Node _scrollTrans, Template _rowHeaderTemplate, Template _cardTemplate, Node empty)
    : UI_ViewInstance<Q_QuestViewArgs>
{
    /// <summary>
    /// A group without a Result lists quests by type, one with a Result lists finished quests of
    /// whatever type. The null heading leaves main quests without a toggle, so their cards cannot
    /// be folded.
    /// </summary>
    private static readonly QuestGroup[] Groups =
    [
        new(null, Q_QuestType.MAIN),
        new("Ref_2318_b_pquest", Q_QuestType.PRIMARY),
        new("Ref_2320_b_squest", Q_QuestType.SECONDARY),
        new("Ref_2322_b_mquest", Q_QuestType.MISC),
        new("Ref_2323_b_cquest", Q_QuestType.NONE, Q_QuestStatus.COMPLETE),
        new("Ref_2324_b_fquest", Q_QuestType.NONE, Q_QuestStatus.FAILED),
    ];

    /// <summary>
    /// The group sizes at the last build, in the order of Groups. It starts empty, which differs
    /// even from six zeros, so the first call gets past the comparison and can show the empty
    /// state.
    /// </summary>
    private int[] _counts = [];

    public override void OnDataSet()
    {
        base.OnDataSet();
        GenerateQuests();
        Game.Bus.OnQuestChanged.Follow(this, _ => this.Guarded(GenerateQuests, "OnQuestChanged"));
    }

    private void GenerateQuests()
    {
        FKW_Logger.Log("Generating quest cards");
        var quests = Array.ConvertAll(Groups, group => group.Quests());
        var counts = Array.ConvertAll(quests, list => list.Count);
        // Sizes of 1, 2, 0, 0, 0, 0 that become 1, 1, 0, 0, 1, 0 cause a rebuild; progress that
        // leaves each quest in its group does not.
        if (counts.SequenceEqual(_counts))
        {
            return;
        }

        _counts = counts;
        _scrollTrans.DestroyChildren();
        empty.SetActive(counts.Sum() == 0);
        foreach (var (group, list) in Groups.Zip(quests))
        {
            AddGroup(group, list);
        }
    }

    private void AddGroup(QuestGroup group, List<Q_QuestController> quests)
    {
        var title = group.HeadingKey is { } key ? Loc.Text(key) : "";
        FKW_Logger.Log($"Adding a list of cards under the heading {title}");
        if (quests.Count == 0)
        {
            return;
        }

        FKW_Logger.Log("Building cards");
        Q_QuestListRowToggle? heading = null;
        if (title.Length > 0)
        {
            heading = _rowHeaderTemplate.Instantiate<Q_QuestListRowToggle>(_scrollTrans);
            // Only the primary group starts open, and a rebuild returns the headings to this state
            // because it makes them anew.
            heading.Initialise(group.Type == Q_QuestType.PRIMARY, title, group.Type, group.Result, quests);
        }

        foreach (var quest in quests)
        {
            var card = _cardTemplate.Instantiate<Q_QuestCard>(_scrollTrans);
            card.Initialise(quest);
            heading?.AddChild(card.Node);
        }
    }

    private sealed record QuestGroup(string? HeadingKey, Q_QuestType Type, Q_QuestStatus Result = Q_QuestStatus.NONE)
    {
        public List<Q_QuestController> Quests() => Result == Q_QuestStatus.NONE
            ? Game.Quests.GetQuestsByType((int)Type, QuestStatus.Listed)
            : Game.Quests.GetQuestsByResult([(int)Q_QuestStatus.DONE], [(int)Result]);
    }
}
