namespace FKW.Quest.UI;

/// <summary>Reveals the label on or above its node, two characters at a time.</summary>
public sealed class Q_TypewriterEffect(float interval, bool playOnStart = true, float startingDelay = 0) : Component
{
    private const int Step = 2;
    private const int Unlimited = int.MaxValue;

    public event Action? OnType;

    public event Action? OnFinishType;

    private Label Label => field ??= Node.FindInParents<Label>()!;

    public void Play() => StartRoutine(Reveal());

    protected override void OnStart()
    {
        Label.MaxVisibleCharacters = 0;
        if (playOnStart)
        {
            Play();
        }
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(startingDelay);
        var count = Label.CharacterCount;
        OnType?.Invoke();
        while (Label.MaxVisibleCharacters <= count)
        {
            yield return Wait.Seconds(interval);

            // A second reveal may have ended meanwhile.
            Label.MaxVisibleCharacters = Math.Min(Label.MaxVisibleCharacters, Unlimited - Step) + Step;
        }

        // A longer text set later must not be cut.
        Label.MaxVisibleCharacters = Unlimited;
        OnFinishType?.Invoke();
    }
}
