/*
 * Subscribes to the game events on its node when created, plays the matching audio group for each,
 * and unsubscribes when destroyed.
 */
namespace FKW.MiniGames;

/// <summary>Sounds the win, the good moves and the mistakes of the components on its own node, from the audio pool there.</summary>
public sealed class MG_MiniGameEventSoundEffects : Component
{
    public void RegisterFlashOnIncorrect(bool signUp)
    {
        foreach (var source in Node.GetAll<IFlashOnIncorrect>())
        {
            // Removing first keeps a repeated sign-up from sounding each mistake twice. Adding
            // null changes nothing, so signing off is the removal alone.
            source.OnMistake -= PlayMistake;
            source.OnMistake += signUp ? PlayMistake : null;
        }
    }

    protected override void OnCreate()
    {
        Node.Get<IWinable>()?.OnWin += PlayWin;
        Node.Get<IPositiveEffect>()?.OnPositiveEffect += PlayPositive;
        RegisterFlashOnIncorrect(true);
    }

    protected override void OnDestroy()
    {
        Node.Get<IWinable>()?.OnWin -= PlayWin;
        Node.Get<IPositiveEffect>()?.OnPositiveEffect -= PlayPositive;
        RegisterFlashOnIncorrect(false);
    }

    private void PlayWin() => Play(AudioGroup.WIN);

    private void PlayPositive() => Play(AudioGroup.POSITIVE);

    private void PlayMistake() => Play(AudioGroup.NEGATIVE);

    /// <summary>
    /// The pool is looked up at each sound, so it may join the node after this component but must
    /// be there by the first event.
    /// </summary>
    private void Play(AudioGroup group) => Node.Require<FKW_BaseAudioPool>().PlayAudioGroup(group);
}
