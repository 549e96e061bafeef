/*
 * Gathers the adjustments one child at a time into a map, instead of receiving the whole node as
 * one value.
 */
namespace FKW.Common.DAT;

/// <summary>Every adjustment of the team's clock, by push key. Listeners are called once for each.</summary>
public sealed class DAT_TimeAdjustments : DAT_Singleton<DAT_TimeAdjustments, Dictionary<string, VO_Timer>>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.TimeAdjustments;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.TimeAdjustments;

    protected override void DataSubscription()
    {
        if (RequirePath() is { } path)
        {
            Backend.Database.SubToChildAdded<VO_Timer>(path, OnChildData, this);
        }
    }

    private void OnChildData(bool ok, VO_Timer? value, string message, string key)
    {
        // A failed read changes nothing and calls no listener. The map is made on the first child,
        // and a repeated key replaces its entry.
        if (ok)
        {
            (_data ??= [])[key] = value!;
            Publish("Data subscriber error");
        }
    }
}
