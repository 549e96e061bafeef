namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>
    /// Gives the node an animator and declares its states:
    /// <c>.Animated(out var animator, states => states.On("alert", clip => clip.Append(dot.PunchScale(new(0.3f), 0.4f))))</c>.
    /// </summary>
    public static Node Animated(this Node node, out Animator animator, Action<Animator> states)
    {
        states(animator = node.Get<Animator>() ?? new Animator());
        return animator.Node is null ? node.With(animator) : node;
    }

    public static Node Animated(this Node node, Action<Animator> states) => node.Animated(out _, states);

    /// <summary>
    /// Starts the node hidden and fades it with a bool parameter. It takes and gives up input at once, so that a second tap during
    /// the fade finds nothing. <paramref name="shown"/> and <paramref name="hidden"/> may join more to the two clips.
    /// </summary>
    public static Node ShownBy(
        this Node node,
        out Animator animator,
        string parameter = "show",
        float seconds = 0.2f,
        Action<Sequence>? shown = null,
        Action<Sequence>? hidden = null)
    {
        node.Fading(out var group, shown: false);
        return node.Animated(out animator, states => states
            .While(parameter, false, clip => Fade(clip, false, hidden))
            .While(parameter, true, clip => Fade(clip, true, shown)));

        void Fade(Sequence clip, bool on, Action<Sequence>? more)
        {
            clip.Append(group.TweenShown(on, seconds));
            more?.Invoke(clip);
        }
    }
}
