namespace FKW.Quest.UI;

/// <summary>The toast of a time adjustment in minutes: above 0 a penalty, below 0 a bonus.</summary>
public sealed class Q_TimeAdjustArgs(object? owner, float timeValue) : UI_BaseArgs(owner, Id, UI_LayerType.toast)
{
    public const string Id = "q_time_toast";

    public float _tValue_m => timeValue;
}
