using Falkwyn.Cloud;

namespace Falkwyn.Testing;

/// <summary>Words for a <see cref="TestGame"/>'s records. Whatever has no word is added with <c>.With("puzzle/attempts", 3)</c>.</summary>
public static class TestContent
{
    public static Tree English(string text) => Tree.Of(("en", text));

    public static Tree ContentGroup(Tree? d1 = null, Tree? mg = null, Tree? d2 = null, Tree? goals = null) =>
        Tree.Of(("d1", d1 ?? Tree.Absent), ("mg", mg ?? Tree.Absent), ("d2", d2 ?? Tree.Absent), ("exitGoals", goals ?? Tree.Absent));

    public static Tree Dialogue(string text, params Tree[] actions) => Tree.Of(("txt", English(text)), ("actions", AllOf(actions)));

    /// <param name="json">The mini-game's own keys, for the default difficulty.</param>
    public static Tree Challenge(string type, string json = "{}", string lobby = "solo", Tree? onSuccess = null, Tree? onFail = null)
    {
        var outcomes = Tree.Of(("onSuccess", Outcome("Well done.", onSuccess)), ("onFail", Outcome("Bad luck.", onFail)));
        return Tree.Of(("title", English("The challenge")), ("type", type))
            .With("puzzle/lobbyType", lobby)
            .With("puzzle/puzzleData/default", AllOf(outcomes, Tree.Parse(json)));

        static Tree Outcome(string text, Tree? actions) => Dialogue(text, actions ?? Tree.Absent);
    }

    /// <summary>What a quest waits for at a status, and does on leaving it.</summary>
    public static Tree StatusGoal(int status, Tree? until = null, Tree? then = null) => Tree.Of((
        $"{status}",
        Tree.Of(("goalTitle", English($"Goal {status}")), ("exitGoals", until ?? Tree.Absent), ("actions", then ?? Tree.Absent))));

    /// <summary>
    /// A first goal whose actions no team meets: its exit goal holds only once the quest is past 0 (by a qStatusAction, or by the
    /// start of the game for the main quest), when the goal of 0 no longer moves it. Publishing, which lets a quest leave every status
    /// that it ever had once that goal's exit goals are met, counts them, so a test may send them itself, or wait on what they give.
    /// </summary>
    public static Tree Unplayed(string quest, params Tree[] actions) => StatusGoal(0, until: QuestReaches(quest, 10), then: AllOf(actions));

    public static Tree AddMinutes(int minutes) => Tree.Absent.With("timerAction/value", minutes);

    public static Tree GiveItem(string slug, int change) => Entry("invAction/upd", slug, change);

    public static Tree ActivatePoi(string poi, bool active = true) => Entry("poiActiveAction/upd", poi, active);

    public static Tree RevealPoi(string poi, bool visible = true) => Entry("poiVisibleAction/upd", poi, visible);

    public static Tree MoveQuest(string quest, int status) => Entry("qStatusAction/upd", quest, status);

    public static Tree EndGame(string status = "win") => Tree.Absent.With("gameStatusAction/value", status);

    public static Tree PoiReaches(string poi, int status = 30) => Entry("poiStatusGoal/req", poi, status);

    public static Tree QuestReaches(string quest, int status = 30) => Entry("questStatusGoal/req", quest, status);

    public static Tree TeamHolds(string slug, int quantity, string comparison = ">=") =>
        Tree.Absent.With($"invGoal/req/{slug}", Tree.Of(("id", slug), ("quant", quantity), ("value", comparison)));

    /// <summary>Merges actions, goals or any other records; where two give a value, the later holds.</summary>
    public static Tree AllOf(params IEnumerable<Tree> parts) => parts
        .SelectMany(part => part.Leaves(TreePath.Root))
        .Aggregate(Tree.Absent, (all, leaf) => all.With(leaf.Path, leaf.Value));

    private static Tree Entry(string list, string id, Tree value) =>
        Tree.Absent.With($"{list}/{id}_{value}", Tree.Of(("id", id), ("value", value)));
}
