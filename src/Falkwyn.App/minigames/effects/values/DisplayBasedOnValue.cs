namespace FKW.MiniGames;

/// <summary>Fades out the groups on and below its node, last first, as the <see cref="IConsumable"/> above it runs down.</summary>
public sealed class DisplayBasedOnValue : Component
{
    private List<CanvasGroup> _images = [];
    private float _startValue;
    private float _currentValue;

    // The consumable already leaves a shot that loads by itself out of its count.
    private int Remaining => Node.FindInParents<IConsumable>()!.ReturnCurrentValue();

    public void ValueChanged()
    {
        _currentValue = Remaining;
        ChangeDisplayBasedOnValue();
    }

    public void ChangeDisplayBasedOnValue()
    {
        for (var i = 0; i < _images.Count; i++)
        {
            if (_currentValue == 0 || _currentValue / _startValue * _images.Count < i)
            {
                _images[i].TweenFade(0, 0.1f);
            }
        }
    }

    protected override void OnStart()
    {
        _images = Node.FindAll<CanvasGroup>();
        _currentValue = _startValue = Remaining;
    }
}
