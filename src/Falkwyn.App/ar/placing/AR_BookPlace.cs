namespace FKW.Quest;

/// <summary>A book that leafs to its other end when it is placed; then a character rises from its pages.</summary>
public sealed class AR_BookPlace(TurningBook _book, Spatial _character) : AR_ScaleAway
{
    protected override Spatial Oriented => _character;

    public override void OnPlaced(Vector3 position)
    {
        base.OnPlaced(position);
        _character.KillTweens();
        _character.Scale = 0;
        _book.TurnTo(
            _book.Page == 1 ? TurningBook.LastPage : 1, secondsPerPage: 0.4f, openingSeconds: 1, () => _character.ScaleTo(1, ScaleSeconds));
    }

    public override void OnRemoved()
    {
        base.OnRemoved();
        _character.ScaleTo(0, 0.2f);
    }
}
