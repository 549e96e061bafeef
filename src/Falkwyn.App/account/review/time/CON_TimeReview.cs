namespace FKW.Common.UI;

/// <summary>Feeds the list on its node with every bonus and penalty of the team.</summary>
public sealed class CON_TimeReview : Component
{
    protected override void OnCreate()
    {
        DAT_TimeAdjustments.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    private void ConfigureUI() => this.Guarded(() =>
    {
        if (DAT_TimeAdjustments.Data is { } adjustments)
        {
            var rows = AdjustmentGroup.Of(adjustments).SelectMany(group => group.Timers.Prepend<object>(Loc.Text(group.TitleKey)));
            Node.Require<UI_TimePenaltyList>().UpdateListData([.. rows]);
        }
    });
}
