namespace FKW.Common.UI;

/// <summary>A team's bonuses or its penalties, in the order in which they arrived.</summary>
internal sealed record AdjustmentGroup(string TitleKey, List<VO_Timer> Timers)
{
    /// <summary>The bonuses, then the penalties; an empty group is left out, and so is an adjustment of no time.</summary>
    public static IEnumerable<AdjustmentGroup> Of(Dictionary<string, VO_Timer>? adjustments)
    {
        List<VO_Timer> timers = [.. adjustments?.Values.OfType<VO_Timer>() ?? []];
        AdjustmentGroup[] groups =
        [
            new("Ref_0933_b_time_bonus", timers.FindAll(timer => timer.value_m < 0)),
            new("Ref_0934_b_time_penalty", timers.FindAll(timer => timer.value_m > 0)),
        ];
        return groups.Where(group => group.Timers.Count > 0);
    }
}
