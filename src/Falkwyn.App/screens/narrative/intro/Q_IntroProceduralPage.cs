namespace FKW.Quest;

/// <summary>A page of spinning clocks.</summary>
public sealed class Q_IntroProceduralPage(int pageIndex) : FKW_CanvasFader(pageIndex)
{
    public void DismissAsync(float dur) => Node.FindAll<Q_ProcClock>().ForEach(clock => clock.FlagDying(dur));
}
