/*
 * Sends events and exception texts to the analytics client of the cloud link. The overload that
 * takes a `CloudEvents` value translates it into an event name with at most one parameter and
 * passes that to the overload that sends. `Parameter` checks and converts each row on the way.
 */
using static FKW.Common.VO_AnalyticRow;

namespace FKW.Common;

public sealed partial class CloudServiceAdapter
{
    public void AddAnalytics(string _key, VO_AnalyticRow[]? analyticGroup)
    {
        // A null group drops the event, while an empty one still sends it, without parameters.
        if (analyticGroup is not null && IsCloudService)
        {
            this.Guarded(() => CloudLink.Client.Analytics.LogEvent(_key, [.. analyticGroup.Select(row => (row._key, Parameter(row)))]));
        }
    }

    public void AddAnalytics(CloudEvents _key, string _data)
    {
        // For example, `login` with data "x" is sent as event "login" with "method" = "x". An
        // event without a row here sends nothing.
        var (name, parameter) = _key switch
        {
            CloudEvents.join_group => ("join_group", "group_id"),
            CloudEvents.login => ("login", "method"),
            CloudEvents.tutorial_complete => ("tutorial_complete", null),
            CloudEvents.tutorial_started => ("tutorial_begin", null),
            CloudEvents.score_submit => ("post_score", null),
            _ => (null, null),
        };
        if (name is not null)
        {
            AddAnalytics(name, parameter is null ? [] : [new VO_AnalyticRow(parameter, _data, TypeEnum.tString)]);
        }
    }

    public void LogException(string _exception)
    {
        if (CloudLink.IsOpen)
        {
            CloudLink.Client.Analytics.ReportException($"FKW Exception logger: {_exception}");
        }
    }

    /// <summary>
    /// The declared type must match the boxed value: `tInt` with 5 gives 5L, but `tInt` with "5" or
    /// null throws. Null passes only as `tString`.
    /// </summary>
    private static object? Parameter(VO_AnalyticRow row) => (row._type, row._value) switch
    {
        (TypeEnum.tInt, int value) => (long)value,
        (TypeEnum.tFloat, float value) => (double)value,
        (TypeEnum.tDouble, double) or (TypeEnum.tString, string or null) => row._value,
        _ => throw new ArgumentException($"The value of \"{row._key}\" is not a {row._type}."),
    };
}
