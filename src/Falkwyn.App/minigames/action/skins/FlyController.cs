namespace FKW.MiniGames;

/// <summary>Sends the flies below it off the screen one by one as a bar rises, and the rest when it is full.</summary>
public sealed class FlyController(Slider slider) : SliderSkin(slider)
{
    private Queue<MoveOffScreen> _flies = [];
    private float _releaseStep;
    private float _releasedUpTo;

    public static MoveOffScreen.Direction ReturnRandomDirection() =>
        Rng.Pick([MoveOffScreen.Direction.left, MoveOffScreen.Direction.right, MoveOffScreen.Direction.up]);

    protected override void OnStart()
    {
        _flies = new(Rng.Shuffled(Node.FindAll<MoveOffScreen>()));
        _releaseStep = 1f / _flies.Count;
        foreach (var fly in _flies)
        {
            fly.Node.LocalScale += new Vector2(Rng.Range(-0.1f, 0.1f));
        }
    }

    protected override void Show(float value)
    {
        if (_flies.Count > 0 && value >= _releasedUpTo + _releaseStep)
        {
            Release();
            _releasedUpTo += _releaseStep;
        }

        while (_flies.Count > 0 && value == 1)
        {
            Release();
        }
    }

    private void Release()
    {
        var fly = _flies.Dequeue();
        fly.SetDirection(ReturnRandomDirection(), true);
        fly.Move();
    }
}

/// <summary>Faces a fly left or right, a little askew.</summary>
public sealed class FlyBehaviour : Component
{
    public void RandomiseRotation() => Node.LocalAngles = new Vector3(0, Rng.Range(0, 2) * 180, Rng.Range(-15f, 15f));

    protected override void OnStart() => RandomiseRotation();
}
