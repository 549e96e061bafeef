namespace FKW.Quest.UI;

/// <summary>A theme slot for each type of quest. The slot "none" is white.</summary>
public sealed record QuestColours(ColourID _mainCol, ColourID _primColo, ColourID _secCol, ColourID _misCol)
{
    public static QuestColours White { get; } = new(ColourID.none, ColourID.none, ColourID.none, ColourID.none);

    public ColourID Of(Q_QuestType type) => type switch
    {
        Q_QuestType.MAIN => _mainCol,
        Q_QuestType.PRIMARY => _primColo,
        Q_QuestType.SECONDARY => _secCol,
        Q_QuestType.MISC => _misCol,
        _ => ColourID.none,
    };
}

/// <summary>Colours the graphic on its node by the quest's type.</summary>
public abstract class Q_QuestTypeColour(QuestColours colours) : Q_QuestBound
{
    protected override void ConfigureUI() => Node.Require<Graphic>().Color = this.ThemeColour(colours.Of(QuestType));
}

/// <summary>The colour behind a quest's card.</summary>
public sealed class Q_QuestCardBackground(QuestColours colours) : Q_QuestTypeColour(colours);

/// <summary>The colour of a decoration on a quest's card.</summary>
public sealed class Q_QuestCardImageColour(QuestColours colours) : Q_QuestTypeColour(colours);

/// <summary>An icon that only a main quest has room for.</summary>
public sealed class Q_QuestTypeIcon(QuestColours colours, CollapsableLayout _collapsLayout) : Q_QuestTypeColour(colours)
{
    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        _collapsLayout.SetCollapsableDiv(QuestType == Q_QuestType.MAIN);
    }
}

/// <summary>The tick of a quest that succeeded.</summary>
public sealed class Q_QuestObjectiveTick(QuestColours colours, CanvasGroup _canvasGroup) : Q_QuestTypeColour(colours)
{
    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        _canvasGroup.Alpha = _qData?.State.result == (int)Q_QuestStatus.COMPLETE ? 1 : 0;
    }
}
