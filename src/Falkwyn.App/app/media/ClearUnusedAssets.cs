namespace FKW.Common.Util;

/// <summary>Unloads, at an interval, the art that nothing shows any more. An interval of 0 turns it off.</summary>
public sealed class ClearUnusedAssets(int _minutesBetweenClearing) : Component
{
    protected override void OnStart() => StartRoutine(Clear());

    private IEnumerator<Wait> Clear()
    {
        while (_minutesBetweenClearing > 0)
        {
            yield return Wait.Seconds(_minutesBetweenClearing * 60);
            Resources.UnloadUnused();
        }
    }
}
