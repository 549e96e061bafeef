namespace FKW.Common.UI;

/// <summary>The attention dot of a button in the game scene. While it is shown it pulses with the game clock.</summary>
public sealed class FKW_AlertWidget(Animator? _animator) : Component
{
    private bool _activeTrigger;

    public bool IsShown { get; private set; }

    /// <summary>A dot to place on the corner of a button or a marker. It starts hidden.</summary>
    public static Node Dot(out FKW_AlertWidget widget, float size = 12, ColourID slot = ColourID.primary) =>
        Group("alert", Shape(Color.White, Box.Round).Fill().Themed(slot).As(out var dot))
            .Size(size)
            .NoHits()
            .ShownBy(out var animator)
            .Animated(states => states.On("alert", clip => clip
                .Do(() => dot.LocalScale = Vector2.One)
                .Append(dot.PunchScale(new Vector2(0.6f), 0.5f, vibrato: 6))))
            .With(out widget, new FKW_AlertWidget(animator));

    /// <summary>A change made while the widget is inactive plays when it is next enabled.</summary>
    public void SetShow(bool _show)
    {
        IsShown = _show;
        _activeTrigger = !Node.ActiveInHierarchy;
        if (!_activeTrigger)
        {
            _animator?.SetBool("show", _show);
            _animator?.SetTrigger("alert");
        }
    }

    protected override void OnEnable()
    {
        if (_activeTrigger)
        {
            SetShow(IsShown);
        }
    }

    protected override void OnStart()
    {
        _animator?.SetBool("show", IsShown);
        Game.Bus.OnTimerPulse.Follow(this, () =>
        {
            if (IsShown)
            {
                _animator?.SetTrigger("alert");
            }
        });
    }
}
