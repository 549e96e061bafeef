/*
 * Picks a sprite from the quest's status and result for the Image on its node, which must exist
 * once a quest is set.
 */
namespace FKW.Quest.UI;

/// <summary>A picture of how the quest stands: under way, won or lost.</summary>
public sealed class Q_QuestNotificationIcon(Sprite? _pending, Sprite? _success, Sprite? _loose) : Q_QuestBound
{
    protected override void ConfigureUI()
    {
        if (_qData is null)
        {
            return;
        }

        var image = Node.Require<Image>();
        // The status is tested first, so a quest up to ACTIVE shows _pending whatever its result.
        // Past that, a result not listed keeps the present sprite.
        image.Sprite = (Q_QuestStatus)_qData.State.result switch
        {
            _ when _qData.Status <= Q_QuestStatus.ACTIVE => _pending,
            Q_QuestStatus.COMPLETE => _success,
            Q_QuestStatus.FAILED or Q_QuestStatus.CANCELLED => _loose,
            _ => image.Sprite,
        };
    }
}
