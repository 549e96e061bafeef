namespace FKW.Common.UI;

/// <summary>A small image on a body that is pushed once, and destroys itself at the end of its life.</summary>
public class FKW_UI_Particle : Component
{
    private float _lifeSpan = 1;
    private float _age;
    private float _startSize;
    private Color _startCol;

    /// <summary>In degrees a second.</summary>
    public (int Min, int Max) _zSpinRange { get; init; }

    public bool _shrink { get; init; }

    public bool _fade { get; init; }

    public float _gravity { get; init; }

    public bool _colidable { get; init; }

    protected Image _image => Node.Require<Image>();

    /// <summary>The <paramref name="speed"/> is a force that acts for one physics step.</summary>
    public virtual void Initialise(Node? target, Vector2 dir, float speed, float size, float lifeSpan, Color tint)
    {
        if (target.IsAlive())
        {
            Node.Position = target.Position;
        }

        (_lifeSpan, _startSize, _startCol) = (lifeSpan, size, tint);
        Node.Get<CircleCollider>()?.Enabled = _colidable;
        var body = Node.Require<Rigidbody>();
        body.GravityScale = _gravity;
        body.AddImpulse(dir * speed * Time.PhysicsDelta);
        body.AngularVelocity = Rng.Range(_zSpinRange.Min, _zSpinRange.Max);
        SetSize(size);
        SetColour(tint, tint.A);
    }

    public void SetSize(float size) => Node.Size = new Vector2(size);

    public void SetColour(Color colour, float alpha) => _image.Color = colour.WithAlpha(alpha);

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        var left = MathEx.Clamp01(1 - _age / _lifeSpan);
        if (_shrink)
        {
            SetSize(left * _startSize);
        }

        if (_fade)
        {
            SetColour(_startCol, _startCol.A * left);
        }

        if (_age > _lifeSpan)
        {
            Node.Destroy();
        }
    }
}

/// <summary>A particle that wears one of several pictures.</summary>
public sealed class FKW_UI_VariableImageParticle(params Sprite?[] sprites) : FKW_UI_Particle
{
    public override void Initialise(Node? target, Vector2 dir, float speed, float size, float lifeSpan, Color tint)
    {
        base.Initialise(target, dir, speed, size, lifeSpan, tint);
        _image.Sprite = Rng.Pick(sprites);
    }
}
