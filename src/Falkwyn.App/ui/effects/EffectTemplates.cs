namespace FKW.Common.UI;

/// <summary>Emitters with working values. Each is a point that stays out of its parent's layout and takes no input.</summary>
public static class EffectTemplates
{
    private static readonly Color[] Festive = [Palette.Primary, Palette.Secondary, Palette.Gold, Palette.Text, Color.Hex(0x8F7BFF)];
    private static readonly Color[] Embers = [Palette.Gold, Color.Hex(0xFF8A3D), Palette.Error];

    /// <summary>Stars thrown in all directions.</summary>
    public static Node Burst(out FKW_BurstEffect effect, params Color[] colours) =>
        Emitter(out effect, new(Star, (12, 26)) { _speedMod = 380, _maxParticles = 22, _lifeSpan = 0.9f, _colours = Or(colours, Festive) });

    /// <summary>Sparks that rise as from a fuse.</summary>
    public static Node Burn(out FKW_BurnEffect effect, params Color[] colours) =>
        Emitter(out effect, new(Spark, (6, 14), (0.9f, 2.25f), 0.05f)
        {
            _speedMod = 260,
            _lifeSpan = 0.8f,
            _colours = Or(colours, Embers),
        });

    /// <summary>Glints that drift across the screen from its top or its bottom.</summary>
    public static Node Fall(out FKW_ContinuousFallEffect effect, SpawnPosition from = SpawnPosition.top, params Color[] colours) =>
        Emitter(out effect, new(Glint, (10, 22), from == SpawnPosition.top ? -Vector2.UnitY : Vector2.UnitY, 0.16f, from)
        {
            _speedMod = 320,
            _lifeSpan = 5,
            _colours = Or(colours, [Palette.Gold, Palette.Text]),
        });

    public static Node Confetti(out FKW_Confeti effect) =>
        Emitter(out effect, new(90, Art("strip"), Art("streamer")) { _speedMod = 1.5f, _colours = Festive });

    /// <summary>Puts a slowly breathing glow, as wide as the node, behind its other children. The node needs a size of its own.</summary>
    public static Node Glowing(this Node frame)
    {
        var glow = new ParticleEmitter
        {
            Sprite = Art("glow"),
            Palette = [Palette.Gold],
            Rate = 1.2f,
            Lifetime = (2.5f, 2.5f),
            Speed = (0, 0),
            EndScale = 1.4f,
        };
        frame.Add(Group().Size(0).With(glow, new FKW_ParticleSizeFitter(frame))).SendToBack();
        return frame;
    }

    private static Node Emitter<T>(out T effect, T emitter) where T : FKW_BaseCanvasEffect =>
        Group().Size(0).Floating().With(out effect, emitter);

    private static Node Star() =>
        Particle(new FKW_UI_VariableImageParticle(Art("star"), Art("glint"), Art("dot"))
        {
            _shrink = true,
            _gravity = 70,
            _zSpinRange = (-240, 240),
        });

    private static Node Spark() => Particle(new FKW_UI_Particle { _shrink = true, _fade = true });

    private static Node Glint() =>
        Particle(new FKW_UI_VariableImageParticle(Art("glint"), Art("star")) { _fade = true, _zSpinRange = (-90, 90) });

    private static Node Particle(FKW_UI_Particle particle) => Picture("particles/dot").NoHits().Dynamic().With(particle);

    private static Sprite? Art(string name) => Resources.Sprite($"particles/{name}");

    private static Color[] Or(Color[] chosen, Color[] usual) => chosen is [] ? usual : chosen;
}
