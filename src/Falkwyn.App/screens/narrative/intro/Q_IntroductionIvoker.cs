namespace FKW.Quest;

/// <summary>Opens the intro when the game scene starts, unless this phone has shown it for this team game.</summary>
public sealed class Q_IntroductionIvoker : Component
{
    public static string prefKey => IntroSeen.Prefix;

    protected override void OnStart()
    {
        if (!IntroSeen.IsStored)
        {
            Game.UI.AddUI(new Q_IntroNarrativeArgs(this));
        }
    }
}
