namespace FKW.Quest.UI;

/// <summary>The toast of a time penalty or bonus, which stays for a number of seconds.</summary>
public sealed class Q_TimeAdjustWidget(int LifeTime) : UI_ViewInstance<Q_TimeAdjustArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is not { } adjustment)
        {
            return;
        }

        Node.PushData(adjustment);
        if (adjustment._tValue_m != 0)
        {
            FKW_Tools.PlaySoundTrigger(Node, adjustment._tValue_m > 0 ? AudioGroup.NEGATIVE : AudioGroup.POSITIVE);
        }

        After(LifeTime, adjustment.Remove);
    }
}
