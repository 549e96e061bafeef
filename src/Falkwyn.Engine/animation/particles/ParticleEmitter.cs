using System.Runtime.InteropServices;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// Throws small sprites, or dots, from anywhere in its node's rectangle. They move in the node's local space, are drawn in its
/// place among its siblings, and keep the colour that the emitter had when they were thrown.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> _particles = [];
    private float _elapsed;
    private float _owed;

    public ParticleEmitter() => TakesHits = false;

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these, multiplied by the emitter's colour.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [Color.White];

    /// <summary>Particles a second while playing; none at 0 or below.</summary>
    public float Rate { get; set; } = 20;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which it stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlayOnEnable { get; set; } = true;

    public int MaxParticles { get; set; } = 500;

    public (float Min, float Max) Lifetime { get; set; } = (0.8f, 1.2f);

    public (float Min, float Max) Speed { get; set; } = (40, 120);

    /// <summary>The width of a new particle.</summary>
    public (float Min, float Max) StartSize { get; set; } = (6, 12);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at the end of a life, as a share of that at its start.</summary>
    public float EndScale { get; set; } = 0.3f;

    public Vector2 Gravity { get; set; }

    /// <summary>Draws the particles in, so that each arrives there as its life ends.</summary>
    public Node? Attractor { get; set; }

    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    protected internal override bool StaysInBounds => false;

    public void Play()
    {
        (IsPlaying, _elapsed) = (true, 0);
        Emit(Burst);
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        var area = Node.LocalRect;
        for (; count > 0 && Count < MaxParticles; count--)
        {
            _particles.Add(new Particle
            {
                Position = area.Min + (area.Size * new Vector2(Rng.Value, Rng.Value)),
                Velocity = MathEx.Direction(Within(Direction)) * Within(Speed),
                Size = Within(StartSize),
                Spin = Within(Spin),
                Lifetime = Within(Lifetime),
                Color = Color * Rng.Pick(Palette),
            });
        }
    }

    protected internal override void Draw(in DrawContext context)
    {
        var rect = Node.LocalRect;
        var shape = Sprite.IsAlive() ? Sprite.Size / Sprite.Size.X : Vector2.One;
        var source = SKRect.Empty;
        var image = Sprite.OrNull()?.Resolve(Sprite.Stepped(shape * StartSize.Max * context.PixelsPerUnit), out source);
        var target = Attractor.IsAlive() ? Node.ToLocal(Attractor.Position) : (Vector2?)null;
        foreach (var particle in _particles)
        {
            var spent = particle.Age / particle.Lifetime;
            var at = Vector2.Lerp(particle.Position, target ?? particle.Position, spent * spent);
            var half = shape * particle.Size * MathEx.Lerp(1, EndScale, spent) / 2;
            var color = particle.Color.WithAlpha(particle.Color.A * MathEx.InverseLerp(1, target is null ? 0.5f : 0.9f, spent));
            if (image is null)
            {
                context.Canvas.DrawCircle(at.X - rect.X, rect.Max.Y - at.Y, half.X, context.Paint(color));
                continue;
            }

            context.Canvas.Save();
            context.Canvas.Translate(at.X - rect.X, rect.Max.Y - at.Y);
            context.Canvas.RotateDegrees(-particle.Spin * particle.Age);
            context.Canvas.DrawImage(image, source, new SKRect(-half.X, -half.Y, half.X, half.Y), Sprite!.Sampling, context.Tint(color));
            context.Canvas.Restore();
        }
    }

    // The first burst waits for the start hook, when the node has its place and others have set the colour.
    protected override void OnStart() => PlayIfAutomatic();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_elapsed > 0)
        {
            PlayIfAutomatic();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        _particles.Clear();
    }

    protected override void OnLateUpdate()
    {
        var before = Count;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += Time.Delta;
            particle.Velocity += Gravity * Time.Delta;
            particle.Position += particle.Velocity * Time.Delta;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        IsPlaying &= _elapsed < Duration;
        _elapsed += Time.Delta;
        if (IsPlaying && Rate > 0)
        {
            _owed += Rate * Time.Delta;
            Emit((int)_owed);
            _owed %= 1;
        }

        if (before + Count > 0)
        {
            Node.Repaint();
        }
    }

    private static float Within((float Min, float Max) range) => Rng.Range(range.Min, range.Max);

    private void PlayIfAutomatic()
    {
        if (PlayOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Spin, float Age, float Lifetime, Color Color);
}
