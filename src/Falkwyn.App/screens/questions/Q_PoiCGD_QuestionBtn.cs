/*
 * Draws one open question and takes the leader's press through to payment. OnClick explains a
 * refusal in a tooltip or calls CheckCost, which prices the question's actions with GetCost and
 * then writes at once, warns or asks. Pay leads to WriteActions, which queues the actions and the
 * asked flag as one group. The question's cost decides whether it is barred and what the row
 * shows, while the price in the dialog comes from its actions.
 */
namespace FKW.Quest.UI;

/// <summary>A question that has not been asked yet. The leader's press shows its price, and pays it together with the asked flag.</summary>
public sealed class Q_PoiCGD_QuestionBtn(
    Button _button, Graphic _backFill, Label _qText, CollapsableLayout _reqLayout, Label _reqQuant, AsyncImageLoader _iconLoader)
    : Q_PoiCGD_QuestionBase
{
    private const float TooltipSeconds = 3;

    /// <summary>
    /// Set while a write is under way. The callback stores its result here: success keeps further
    /// writes blocked, so the question is not paid for twice, and failure lets the leader try
    /// again.
    /// </summary>
    private bool _writing;

    public required (Color Fill, Color Text) _leaderOn { get; init; }

    public required (Color Fill, Color Text) _suppOn { get; init; }

    public required (Color Fill, Color Text) _failReq { get; init; }

    public Sprite? _defaultIcon { get; init; }

    private bool IsBarred => HasRequirements() && !MeetsRequirements(Question.cost!.id, Question.cost.value);

    /// <summary>An item that the team's inventory does not know counts as held.</summary>
    public static bool MeetsRequirements(string? itemID, int quantity) =>
        Game.Inventory.GetInventoryItem(itemID) is not { } item || item.quant >= Math.Max(Math.Abs(quantity), 1);

    public bool HasRequirements() => !string.IsNullOrEmpty(Question.cost?.id);

    public override void ConfigureUI()
    {
        // Being barred outranks the role, so leader and members see the same colours then.
        var (fill, ink) = IsBarred ? _failReq : Game.IsLeader ? _leaderOn : _suppOn;
        (_backFill.Color, _qText.Color, _reqQuant.Color) = (fill, ink, ink);
        _qText.Text = Loc.Pick(Question.q);
        _iconLoader.Image.Color = Color.White;
        _reqLayout.SetCollapsableDiv(HasRequirements());
        if (HasRequirements())
        {
            ShowRequirement(Question.cost!);
        }

        // The row folds away once the question is asked, which is when Q_PoiCGD_QuestionAnswer
        // opens.
        _cLayout.SetCollapsableDiv(!IsAsked);
    }

    /// <summary>The price, each line led by a line break, and how many of its items the team is short of.</summary>
    public (string Text, int Missing) GetCost()
    {
        List<(bool Met, string What)> lines = [];
        foreach (var (kind, action) in Question.actions ?? [])
        {
            if (kind == ActionKinds.Inventory)
            {
                // Negative changes are the price; gains are left out. For a change of -2 with 1
                // held, MeetsRequirements compares 1 with 2, so the line is unmet and adds one to
                // Missing.
                lines.AddRange((FKW_ActionGroup.ParseInventoryObject(action).upd ?? []).Where(change => change.Value.value < 0)
                    .Select(change => ItemLine(change.Value.id, change.Value.value)));
            }
            else if (kind == ActionKinds.Timer && FKW_ActionGroup.ParseTimerObject(action).value is > 0 and var minutes)
            {
                // A time penalty can always be paid, so it never counts as missing.
                lines.Add((true, $"+{minutes} minute time penalty"));
            }
        }

        return (string.Concat(lines.Select(line => PriceLine(line.Met, line.What))), lines.Count(line => !line.Met));
    }

    public void CheckCost()
    {
        var (price, missing) = GetCost();
        var title = Loc.Text("Ref_2301_hold_up");
        // An empty price doesn't mean that there are no actions: gains, for example, are still
        // written, just without a question first.
        if (price.Length == 0)
        {
            WriteActions(Question.actions);
        }
        else if (missing > 0)
        {
            Game.UI.AddUI(new UI_NotificationWarnArgs(this, title, Loc.Text("Ref_2303_question_cost", price)));
        }
        else
        {
            Game.UI.AddUI(new UI_DecisionDialogueArgs(
                this, title, Loc.Text("Ref_2302_question_cost", price), Loc.Text("Ref_0005_proceed"), Loc.Text("Ref_0414_cancel"), Pay));
        }
    }

    public void WriteActions(Dictionary<string, Q_VO_Action>? _actions)
    {
        if (_writing)
        {
            return;
        }

        _writing = true;
        var callback = Writes.Logged("Error writing question actions: ", ok => _writing = ok);
        var group = new FKW_ActionGroup(Node, _actions, "question_fx", callback);
        var dialogue = $"{Game.Paths.ContentGroup(_poiCon.Key, _cgData._cgID!)}/{_cgData._cgdID}";
        // The flag joins the group before it is queued, so it travels with the payment. Its path
        // ends in, for example, d1/questions/, the question's key and /asked, matching what
        // IsAsked reads.
        group._writes[$"{dialogue}/questions/{_questionItem.Key}/asked"] = true;
        Game.Actions.EnqueActions(group);
    }

    protected override void OnCreate() => _button.Clicked += OnClick;

    // The change's id names the item that is taken, whatever key the change is filed under.
    private static (bool, string) ItemLine(string? id, int change) => (
        MeetsRequirements(id, change),
        $"{Math.Abs(change)} {(Game.Inventory.GetInventoryItem(id) is { } item ? Loc.Pick(item.name) : id)}");

    private static string PriceLine(bool met, string what) =>
        $"\n<indent=10%><size=150%>{(met ? "<style=success>√" : "<style=warning>X")}</style> {what}</size></indent>";

    private void ShowRequirement(VO_Question_Cost cost)
    {
        var item = Game.Inventory.GetInventoryItem(cost.id);
        // A cost of 0 is shown as 1, in line with the minimum of 1 that MeetsRequirements demands.
        _reqQuant.Text = FormattableString.Invariant($"{(cost.value == 0 ? 1 : cost.value)}");
        _iconLoader.LoadImage(item?.img, _defaultIcon);
        // For a key item that is lacking, a hint replaces the question, and the picture stays
        // black until the item is found. ConfigureUI sets the normal text and white first, so this
        // has to run after them.
        if (IsBarred && item is { type: "key-item" })
        {
            _qText.Text = "You'll need to find an item to access this question.";
            _iconLoader.Image.Color = item.IsFound() ? Color.White : Color.Black;
        }
    }

    private void OnClick()
    {
        // The lead is tested first, so a member reads about the lead even when items are lacking
        // too.
        if (!Game.IsLeader)
        {
            Explain("You need to be team leader to ask this question");
        }
        else if (IsBarred)
        {
            Explain("You do not have the required items to ask this question!");
        }
        else
        {
            CheckCost();
        }
    }

    private void Pay()
    {
        // The lead may have passed on, or the question been asked, while the dialog was open.
        if (Game.IsLeader && !IsAsked)
        {
            WriteActions(Question.actions);
        }
    }

    // The bubble opens towards the middle of the list, over other questions, and so never over the sheet's header or its buttons.
    private void Explain(string text)
    {
        // Outside a scroll view this is null, which leaves the side undecided.
        bool? above = Node.FindInParents<ScrollView>() is { } list ? Node.WorldRect.Center.Y < list.Node.WorldRect.Center.Y : null;
        Game.UI.AddUI(new UI_TooltipArgs(this, Node, text, above, fullPage: false, duration: TooltipSeconds));
    }
}
