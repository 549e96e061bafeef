namespace FKW.Quest;

/// <summary>The flight through a cover, for any page and with a calmer background.</summary>
public sealed class Q_IntroAnimationController(Node _scaleCover, Node _scaleBack) : Component
{
    public void Dismiss(float dur) => StartRoutine(Q_IntroCover.Zoom(_scaleCover, _scaleBack, 2, dur));
}
