/*
 * Opens and folds one group of quest cards. A click reaches each heading under the same parent,
 * and each decides from its own _toggled whether to flip, so no shared controller is needed.
 * ConfigureUI then derives the cards' visibility, the arrow, the colours and the alert from the
 * fields that Initialise and AddChild fill.
 */
namespace FKW.Quest.UI;

/// <summary>The heading of a group of quest cards. Opening one closes the headings beside it.</summary>
public sealed class Q_QuestListRowToggle(FKW_AlertWidget _alertWidget, Label _titleText, Image _btnIcon, Graphic _rowBack) : UI_Button
{
    private readonly List<Node> _children = [];
    private List<Q_QuestController> _listData = [];
    private bool _toggled;
    private Q_QuestType _qType;
    private Q_QuestStatus _qState;

    public required QuestColours BackColours { get; init; }

    public required QuestColours TextColours { get; init; }

    public required (ColourID Back, ColourID Text) CompletedColours { get; init; }

    public required (ColourID Back, ColourID Text) FailedColours { get; init; }

    public void Initialise(bool toggled, string title, Q_QuestType qType, Q_QuestStatus qState, List<Q_QuestController> listData)
    {
        (_toggled, _titleText.Text, _qType, _qState, _listData) = (toggled, title, qType, qState, listData);
        ConfigureUI();
    }

    /// <summary>
    /// Redraws at once, so a card that joins a folded group is hidden straight away.
    /// </summary>
    public void AddChild(Node _child)
    {
        _children.Add(_child);
        ConfigureUI();
    }

    public void CycleQuestsSeen() => _listData.ForEach(quest => Game.Bus.InvokeQuestAlertSeen(quest.Key));

    protected override void OnCreate() =>
        Button.Clicked += () => Node.Parent!.FindAll<Q_QuestListRowToggle>().ForEach(heading => heading.OnQuestGroupToggled(this));

    private void OnQuestGroupToggled(Q_QuestListRowToggle pressed)
    {
        // With A open and B and C folded, a press on B folds A, opens B and leaves C alone; a
        // press on A folds A and opens nothing. Quests are marked seen on folding too, which
        // covers changes that came in while the group was open.
        if (pressed == this || _toggled)
        {
            CycleQuestsSeen();
            _toggled = !_toggled;
        }

        ConfigureUI();
    }

    private void ConfigureUI() => this.Guarded(() =>
    {
        _children.ForEach(card => card.SetActive(_toggled));
        _btnIcon.Node.LocalRotation = _toggled ? 0 : -180;
        // The result goes first because the groups of finished quests have the type NONE, for
        // which the colours by type give only the slot none.
        var (back, text) = _qState switch
        {
            Q_QuestStatus.FAILED => FailedColours,
            Q_QuestStatus.COMPLETE => CompletedColours,
            _ => (BackColours.Of(_qType), TextColours.Of(_qType)),
        };
        _rowBack.Color = this.ThemeColour(back);
        _titleText.Color = _btnIcon.Color = this.ThemeColour(text);
        _alertWidget.SetShow(_listData.Exists(quest => Game.Quests.QuestTypeChanges(quest.Key)));
    });
}
