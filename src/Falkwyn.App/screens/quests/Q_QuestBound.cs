/*
 * Keeps the quest a widget was given and calls the subclass's ConfigureUI when a quest is set,
 * when the widget is enabled and when a changed quest has the same key.
 */
namespace FKW.Quest.UI;

/// <summary>A widget that draws one quest, and again whenever that quest changes.</summary>
public abstract class Q_QuestBound : Component, IQ_Quest_Bound
{
    protected Q_QuestController? _qData { get; private set; }

    protected Q_QuestType QuestType => (Q_QuestType?)_qData?.Data.type ?? Q_QuestType.NONE;

    public void SetQuestData(Q_QuestController _item)
    {
        // Subscribes on the first quest only; a second subscription would draw the widget twice
        // per event.
        if (_qData is null)
        {
            Game.Bus.OnQuestChanged.Follow(this, OnQuestChanged);
        }

        _qData = _item;
        ConfigureUI();
    }

    /// <summary>
    /// Must cope with a null _qData, since OnEnable calls it whether or not a quest has been set.
    /// </summary>
    protected abstract void ConfigureUI();

    protected override void OnEnable() => ConfigureUI();

    private void OnQuestChanged(Q_QuestController changed)
    {
        if (changed.Key == _qData?.Key)
        {
            this.Guarded(ConfigureUI);
        }
    }
}
