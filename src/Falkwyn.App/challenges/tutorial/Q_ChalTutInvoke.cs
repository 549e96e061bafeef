namespace FKW.Quest.UI;

/// <summary>The button that opens the challenge's tutorial.</summary>
public sealed class Q_ChalTutInvoke : UI_Button
{
    public static BusEvent<Action> OnChallengeTutorialInvoked => ChallengeEvents.Current.TutorialInvoked;

    protected override void OnStart() => Button.Clicked += () => OnChallengeTutorialInvoked.Listeners?.Invoke();
}
