namespace FKW.Common.Util;

/// <summary>Locks the button on its node for a moment after each press, and shows the time left as a shrinking fill.</summary>
public sealed class BtnBlockTimer(Image _image, float _blockDuration = 1) : Component
{
    private bool _blocked;

    private Button _button => Node.Require<Button>();

    protected override void OnCreate()
    {
        Release();
        _button.Clicked += () => StartRoutine(Block());
    }

    protected override void OnEnable()
    {
        if (_blocked)
        {
            Release();
        }
    }

    private IEnumerator<Wait> Block()
    {
        (_blocked, _button.Interactable) = (true, false);
        yield return Wait.Over(_blockDuration, share => _image.FillAmount = 1 - share);
        Release();
    }

    private void Release() => (_blocked, _button.Interactable, _image.FillAmount) = (false, true, 0);
}
