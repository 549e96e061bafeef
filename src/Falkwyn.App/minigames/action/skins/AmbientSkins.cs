/*
 * Sets decorative tweens going when a component starts, and leaves them to run without any update
 * code.
 */
namespace FKW.MiniGames;

/// <summary>Throbs and rocks for ever.</summary>
public sealed class TweenPulser(float rotDur, float scaleDur, float _scaleMax) : Component
{
    protected override void OnStart()
    {
        // Read once, as the size to come back to: with a _scaleMax of 0.1, a node at scale 1
        // throbs between 1 and 1.1.
        var resting = Node.LocalScale;
        var throb = new Sequence()
            .Append(Node.TweenScale(resting + new Vector2(_scaleMax), scaleDur))
            .Append(Node.TweenScale(resting, scaleDur))
            .Loops(Tween.Endless);
        var rock = new Sequence()
            .Append(Node.TweenRotation(30, rotDur).Ease(Ease.Linear))
            .Append(Node.TweenRotation(-30, rotDur).Ease(Ease.Linear))
            .Swinging();
        // Endless tweens do not finish by themselves, so they are ended with the component.
        WhenDestroyed(throb.Kill);
        WhenDestroyed(rock.Kill);
    }
}

/// <summary>Makes a full turn every <paramref name="_rotDur"/> seconds: clockwise, unless <paramref name="_dir"/> is set.</summary>
public sealed class SpinnerMotor(float _rotDur, bool _dir = false) : Component
{
    /// <summary>
    /// Relative and incremental, so that each turn carries on from the last one.
    /// </summary>
    protected override void OnStart() =>
        Node.TweenRotation(_dir ? 360 : -360, _rotDur, Turn.Relative).Ease(Ease.Linear).Loops(Tween.Endless, Loop.Incremental);
}

/// <summary>Flickers and sways like a flame.</summary>
public sealed class FlameEffect : Component
{
    protected override void OnStart()
    {
        Node.TweenScale(1.05f, 1).Swinging();
        Sway();
    }

    /// <summary>
    /// Starts itself again on completion, which picks a new side and duration for every sway; a
    /// plain loop would repeat the first pick.
    /// </summary>
    private void Sway() =>
        Node.TweenRotation(new Vector3(0, Rng.Pick([-30, 30]), 12), Rng.Range(1, 4)).Ease(Ease.Linear).ThereAndBack().OnComplete(Sway);
}
