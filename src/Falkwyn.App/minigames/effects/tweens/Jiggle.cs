/*
 * Offers ready-made tweens for one node, some played once and some endless. Other code can call
 * them directly, while OnStart can begin the rotation loop, the loop chosen by jiggleOnStartType,
 * or both. The bounces share Bounce, which resets the node first, and the bob runs as a routine
 * because it may have to wait before it moves.
 */
namespace FKW.MiniGames;

/// <summary>The wobbles, bobs and shakes that bring a node to life. It can begin one of the loops by itself.</summary>
public sealed class Jiggle(Jiggle.JiggleTypes jiggleOnStartType = Jiggle.JiggleTypes.None) : Component
{
    public enum JiggleTypes
    {
        None,
        Bounce,
        Rotate,
        Scale,
        Bob,
        Squash,
    }

    public bool jiggleRotateOnStart { get; init; }

    /// <summary>Makes the nodes of one template bob out of step.</summary>
    public bool randomised { get; init; }

    public float strengthModifier { get; init; } = 1;

    public float duration { get; init; } = 1;

    public void JiggleRotateLoop() => JiggleRotateLoop(new Vector3(0, 0, 12), 1);

    /// <summary>
    /// The duration given here hides the property of the same name, which the scale, squash and bob
    /// loops use.
    /// </summary>
    public void JiggleRotateLoop(Vector3 endValue, float duration) =>
        Node.TweenRotation(endValue, duration).Ease(Ease.InOutSine).Swinging();

    public void JiggleRotate(Vector3 endValue, float duration) => Node.TweenRotation(endValue, duration, Turn.Full);

    public void JiggleBounceLoop() => Bounce(new Vector2(0.05f, -0.02f), 0.5f).Ease(Ease.Linear).Loops(Tween.Endless);

    public void JiggleBounce() => Bounce(new Vector2(0.2f, -0.1f), 0.2f);

    /// <summary>
    /// The modifier multiplies the goal, not the growth: 1 swells to 1.2, but 0.5 shrinks to 0.6.
    /// </summary>
    public void JiggleScaleLoop() => Node.TweenScale(1.2f * strengthModifier, duration).Swinging();

    public void JiggleSquashLoop() => Node.TweenScaleY(1.1f * strengthModifier, duration).Swinging();

    public void StartJiggleBobLoop() => StartRoutine(Bob());

    public void JiggleScale(float duration, float strength, int vibrato) => Node.ShakeScale(duration, strength, vibrato);

    /// <summary>
    /// Starting from scale 1 keeps repeated calls from building on a size left by an unfinished
    /// shake.
    /// </summary>
    public void JiggleIt() => Node.Scaled(1).ShakeScale(0.2f, 0.5f, 5);

    public void JigglePositionLoop() => Node.ShakePosition(2, 40, 40).Swinging();

    public void JiggleShake(float duration, float strength, int vibrato) => Node.ShakePosition(duration, strength, vibrato);

    public void JiggleShake(float duration) => JiggleShake(duration, 20, 20);

    public void JiggleShake() => JiggleShake(0.2f);

    protected override void OnStart()
    {
        if (jiggleRotateOnStart)
        {
            JiggleRotateLoop();
        }

        // None falls to the last case and gives null, so nothing is started below.
        Action? loop = jiggleOnStartType switch
        {
            JiggleTypes.Bounce => JiggleBounceLoop,
            JiggleTypes.Rotate => JiggleRotateLoop,
            JiggleTypes.Scale => JiggleScaleLoop,
            JiggleTypes.Bob => StartJiggleBobLoop,
            JiggleTypes.Squash => JiggleSquashLoop,
            _ => null,
        };
        loop?.Invoke();
    }

    private Tween Bounce(Vector2 punch, float seconds)
    {
        // A tween still running would go on changing the scale under the punch, so it is ended
        // before the scale is set back to 1.
        Node.KillTweens();
        return Node.Scaled(1).PunchScale(punch, seconds, vibrato: 1);
    }

    private IEnumerator<Wait> Bob()
    {
        // A node 150 high bobs by 10 units at strength 1, and by about 7 to 13 when randomised.
        var amount = Node.Height / 15 * strengthModifier;
        if (randomised)
        {
            // The wait of up to half a second shifts the phase, and the factor after it varies the
            // height.
            yield return Wait.Seconds(Rng.Range(0, 0.5f));
            amount *= Rng.Range(0.7f, 1.3f);
        }

        // The goal is measured from where the node is after any wait, so a move made during the
        // wait is respected.
        Node.TweenLocalMoveY(Node.LocalPosition.Y + amount, duration).Ease(Ease.InOutSine).Swinging();
    }
}
