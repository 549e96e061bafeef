namespace FKW.Quest.UI;

/// <summary>Backs the static events of the challenge screen, so that they end with the world.</summary>
internal sealed class ChallengeEvents : WorldSystem
{
    public static ChallengeEvents Current => World.Use<ChallengeEvents>();

    public BusEvent<Action<FKW_MiniGameBase>> GameIdentified { get; } = new();

    public BusEvent<Action<FKW_MiniGameBase>> GameLoaded { get; } = new();

    public BusEvent<Action> TutorialInvoked { get; } = new();
}
