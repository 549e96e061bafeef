using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.FlingIt;

/// <summary>What every style of fling-it is built around: the game, its target and ammunition, their displays and the wiring.</summary>
internal sealed class Stall
{
    private const float SceneHeight = 660;
    private const float ThrowLine = 290;

    private readonly FlingItController _game = new();
    private readonly AmmoManager _ammo;
    private readonly AmmoVSHitsLeftDetector _detector;
    private readonly string _look;
    private Action? _showAmmo;

    /// <param name="look">Names the folder of its art, and its hint.</param>
    /// <param name="face">Flashes on a hit.</param>
    public Stall(string look, Image face, AmmoManager ammo)
    {
        var flash = new Material(Shaders.Flash) { Tint = Color.White };
        flash.SetFloat(Shaders.FlashFade, 0.6f);
        (_look, _ammo) = (look, ammo);
        Target = new HitTarget(face) { hitMaterial = flash, hitEffectDuration = 0.08f };
        _detector = new AmmoVSHitsLeftDetector(_game, ammo, Target);
    }

    public HitTarget Target { get; }

    /// <summary>The height above the scene's foot as an offset from its middle.</summary>
    public static float Up(float height) => height - SceneHeight / 2;

    /// <summary>The dashed line above which nothing can be carried.</summary>
    public static Node Barrier() =>
        Group("barrier", Prop("flingit/line").At(Anchor.Bottom)).Size(2000, 1000).At(Anchor.Bottom, 0, ThrowLine)
            .TriggerBox().With(new FlingItMovementBarrier());

    /// <summary>A star for each hit, small enough for ten to fit beside the reserve.</summary>
    public static Node HitStars(Node target) =>
        RoundPips(target).Height(22).Set<GridLayout>(grid => (grid.CellSize, grid.Gap) = (new Vector2(22), Vector2.Zero));

    public void CountShot()
    {
        _ammo.AmmoUsed();
        _showAmmo?.Invoke();
    }

    public void CheckChances() => _detector.CheckIfNotEnoughArrowsToWin();

    /// <summary>A thing to throw by hand, with room around its picture for a hasty finger.</summary>
    public Node Projectile(string art, Fling fling, Component kind)
    {
        // Destruction comes at the end of the frame, when its hit has been counted.
        kind.WhenDestroyed(CheckChances);
        (kind as WaitingProjectile)?.destroyed += CountShot;
        return Picture($"minigames/flingit/{_look}/{art}").Named("shot").Size(64).Dynamic(gravityScale: 240)
            .With(new CircleCollider { IsTrigger = true, Radius = 22 }, new VisibilityCheck(), fling, kind);
    }

    /// <summary>A bar of the hits, which unlike stars can also go back.</summary>
    public Node HitBar()
    {
        var bar = Kit.ProgressBar(out var slider, height: 16).With(out var glide, new StandardSlider(Target, 0.3f));
        slider.Value = 0;
        Target.ValueChange += glide.ValueChange;
        return Row(Kit.SmallGap, bar.Grow(), Kit.Icon("trophy").Tint(Palette.Gold)).AlignItems(Align.Center);
    }

    /// <summary>The whole game, around the layers of its scene.</summary>
    public Node Build(string shot, Node progress, AudioClip hit, AudioClip win, params ReadOnlySpan<Node?> layers)
    {
        var root = Root(
            Board(
                Hint($"Ref_9000_fling_hint_{_look}"),
                Row(Kit.Gap, Reserve(shot), progress.Grow()).AlignItems(Align.Center).Height(40),
                Scene($"flingit/{_look}/backdrop", SceneHeight, layers).Holding(NoAmmoPanel())),
            WinBurst());
        Target.PositiveValueChange += root.Add(new FKW_PlaySound(hit)).Play;
        return root.With(_ammo, _detector).Playing(_game, $"flingit/{_look}/tutorial", new AudioPool(AudioGroup.WIN, win));
    }

    private static Node NoAmmoPanel() =>
        Column(Kit.SmallGap, Kit.Title("Ref_9000_fling_out").CenterText(), Kit.Note("Ref_9000_fling_out_why").CenterText())
            .Pad(Kit.Margin).Width(320).Surface().NoHits().With(new ScaleObjectScript(startHidden: true));

    // A row of shots that thins out, and their exact number.
    private Node Reserve(string shot)
    {
        var pile = Row(-12, [.. Enumerable.Range(0, 4).Select(_ => Prop($"flingit/{_look}/{shot}").Size(30).Fading(out var _))])
            .With(out var display, new DisplayBasedOnValue());
        var number = Kit.Text(out var label, "", 18, FontWeight.Bold).With(out var counter, new TextConsumableCounter(_ammo, label));
        _showAmmo = display.ValueChanged;
        _showAmmo += counter.ChangeValue;
        return Row(6, pile, number.AtLeast(width: 22), Kit.Note("Ref_9000_fling_spare"))
            .AlignItems(Align.Center).Pad((12, 0)).Height(40).Background(Palette.Raised, Box.Round).NoHits();
    }
}
