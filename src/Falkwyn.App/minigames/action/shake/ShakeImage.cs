namespace FKW.MiniGames.Shake;

/// <summary>Bobs and turns while the phone is shaken, and coasts to a stop afterwards.</summary>
public sealed class ShakeImage(bool spin360 = false) : Component, IShakeable
{
    // In layout units, so that the bob is not thrown by a screen that is still sliding in.
    private const float MaxSpeed = 100;
    private const float Reach = 20;

    private bool _shaking;
    private float _direction = 1;
    private float _speed;
    private float _height;

    private ShakeController Controller => field ??= Node.FindInParents<ShakeController>()!;

    public void SetShaking(bool shake) => _shaking = shake;

    protected override void OnUpdate()
    {
        _speed = _shaking ? MaxSpeed : _speed - MaxSpeed * Time.Delta;
        if (_speed < MaxSpeed / 10)
        {
            _speed = 0;
            return;
        }

        var step = _speed * Time.Delta;
        _height += _direction * step;
        Node.LocalPosition += new Vector2(0, _direction * step);
        Node.LocalRotation += step * Controller.canvasScale * (spin360 ? 1 : _direction / 4);
        if (MathF.Abs(_height) > Reach)
        {
            _direction = -MathF.Sign(_height);
        }
    }
}
