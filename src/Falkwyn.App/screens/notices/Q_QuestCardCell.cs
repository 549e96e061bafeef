/*
 * Splits a change between two receivers: the quest goes to Q_QuestCard, and the status number
 * picks the headline.
 */
namespace FKW.Quest.UI;

/// <summary>The card of a quest that reached a new status.</summary>
public sealed class Q_QuestCardCell(Label _stateTxt, Q_QuestCard card) : Q_ChangeCell<QuestChangeWrapper>
{
    public override void SetData(QuestChangeWrapper data)
    {
        FKW_Logger.Log("Quest status change card configuring");
        card.Initialise(data._qCon);
        // The cast accepts any number, so a state without an arm of its own ends at
        // "Processing..." and does not throw.
        _stateTxt.Text = (Q_QuestStatus)data._state switch
        {
            Q_QuestStatus.NONE => "NONE",
            Q_QuestStatus.UNLOCKED => "New Quest!",
            Q_QuestStatus.ACTIVE => "Quest Started!",
            Q_QuestStatus.COMPLETE => "Quest Complete!",
            Q_QuestStatus.FAILED => "Quest Failed!",
            Q_QuestStatus.CANCELLED => "CANCELED",
            Q_QuestStatus.FINAL => "FINAL",
            Q_QuestStatus.DONE => "DONE",
            _ => "Processing...",
        };
    }
}
