namespace FKW.MiniGames.Anagram;

/// <summary>Turns the pressed disc with the finger, around the centre of <paramref name="cipherParent"/>.</summary>
public sealed class CipherRotator(Node cipherParent) : Component, IDragHandler
{
    private CipherDisc? _selectedCipherDisc;
    private float _startingRotation;
    private float _startAngle;

    public event Action? onBeginDrag;

    public event Action? onEndDrag;

    /// <summary>The direction from one point to another, in degrees from the x axis.</summary>
    public static float AngleBetweenVector2(Vector2 a, Vector2 b) => (b - a).Angle();

    public void CipherSelected(CipherDisc disc) => (_selectedCipherDisc, _startingRotation) = (disc, disc.Node.LocalRotation);

    public void CipherDeselected() => _selectedCipherDisc = null;

    public void OnBeginDrag(PointerEvent e)
    {
        _startAngle = AngleOf(e.PressPosition);
        if (_selectedCipherDisc is not null)
        {
            _selectedCipherDisc.Node.KillTweens();
            onBeginDrag?.Invoke();
        }
    }

    public void OnDrag(PointerEvent e) => _selectedCipherDisc?.Node.LocalRotation = _startingRotation + AngleOf(e.Position) - _startAngle;

    public void OnEndDrag(PointerEvent e)
    {
        if (_selectedCipherDisc is not null)
        {
            _selectedCipherDisc.SnapToAngle(0.4f);
            CipherDeselected();
            onEndDrag?.Invoke();
        }
    }

    // The wheel is built at the end of the frame that initialises the game.
    protected override void OnStart() =>
        AtEndOfFrame(() => cipherParent.FindAll<CipherDisc>().ForEach(disc => disc.OnTouchedBegan += CipherSelected));

    private float AngleOf(Vector2 point) => AngleBetweenVector2(cipherParent.Position, point);
}
