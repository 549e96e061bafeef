using System.Globalization;

namespace FKW.Quest.UI;

/// <summary>Writes something about a quest into the label on its node.</summary>
public abstract class Q_QuestText(QuestColours colours) : Q_QuestTypeColour(colours)
{
    /// <summary>The titled goal of the quest's result or, before it has one, of its status.</summary>
    protected static Q_VO_QuestGoal? Objective(Q_QuestController quest)
    {
        var status = quest.State.result != 0 ? quest.State.result : quest.State.status;
        return quest.Data.statusGoals?.GetValueOrDefault(status.ToString(CultureInfo.InvariantCulture)) is { goalTitle: not null } goal
            ? goal
            : null;
    }

    /// <summary>Null leaves the label as it is.</summary>
    protected abstract string? TextOf(Q_QuestController quest);

    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        if (_qData is not null && TextOf(_qData) is { } text)
        {
            Node.Require<Label>().Text = text;
        }
    }
}

/// <summary>The quest's title.</summary>
public sealed class Q_QuestCardTitle(QuestColours colours) : Q_QuestText(colours)
{
    protected override string TextOf(Q_QuestController quest) => Loc.Pick(quest.Data.title);
}

/// <summary>The quest's description.</summary>
public sealed class Q_QuestCardDescrip(QuestColours colours) : Q_QuestText(colours)
{
    protected override string TextOf(Q_QuestController quest) => Loc.Pick(quest.Data.desc);
}

/// <summary>The quest's type, in words.</summary>
public sealed class Q_QuestTypeTxt(QuestColours colours) : Q_QuestText(colours)
{
    protected override string? TextOf(Q_QuestController quest) => QuestType switch
    {
        Q_QuestType.MAIN => Loc.Text("Ref_2316_mquest"),
        Q_QuestType.PRIMARY => Loc.Text("Ref_2317_pquest"),
        Q_QuestType.SECONDARY => Loc.Text("Ref_2319_squest"),
        Q_QuestType.MISC => Loc.Text("Ref_2321_mquest"),
        _ => null,
    };
}

/// <summary>What the team is to do next.</summary>
public sealed class Q_QuestObjectiveTitle(QuestColours colours) : Q_QuestText(colours)
{
    protected override string TextOf(Q_QuestController quest) => Objective(quest) is { } goal ? Loc.Pick(goal.goalTitle) : "Processing...";
}

/// <summary>The objective's description, else the quest's. A card that shows the latter anyway gives it a block to collapse.</summary>
public sealed class Q_QuestObjectiveDescrip(QuestColours colours, CollapsableLayout? ownTextOnly = null) : Q_QuestText(colours)
{
    protected override string TextOf(Q_QuestController quest) => Loc.Pick(Objective(quest)?.goalDesc ?? quest.Data.desc);

    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        ownTextOnly?.SetCollapsableDiv(_qData is not null && Objective(_qData)?.goalDesc is not null);
    }
}
