/*
 * Builds the four scenes of the fling-it game. Each scene makes a target, then a Stall from the
 * target's picture and an AmmoManager, hangs effects and movement on the target's
 * PositiveValueChange, and hands its layers to stall.Build. The order matters, because
 * stall.Target does not exist until the Stall does. Three scenes give a SpawnPrefab a local Shot
 * function that builds a new projectile per call; the duck gallery reuses one acorn on a slingshot
 * instead.
 */
using static FKW.MiniGames.FlingIt.Stall;
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.FlingIt;

/// <summary>The styles of fling-it.</summary>
public static class FlingItTemplates
{
    private static readonly Color Tomato = Color.Hex(0xF0433A);
    private static readonly Color Brew = Color.Hex(0x7BE35A);

    /// <summary>
    /// The second argument is the style number, from 0 to 3. Scenes are passed as methods, so none
    /// is built until its style is asked for.
    /// </summary>
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.FLING_IT, 0, TomatoToss),
        new(PuzzleTypes.FLING_IT, 1, CoconutShy),
        new(PuzzleTypes.FLING_IT, 2, DuckGallery),
        new(PuzzleTypes.FLING_IT, 3, Cauldron),
    ];

    /// <summary>
    /// Like the other clips here, it is synthesised on first use and then kept, so later scenes
    /// share one clip.
    /// </summary>
    private static AudioClip Squelch => field ??= (Synth.Noise(0.2f).LowPass(2200, 300) + Synth.Sweep(240, 80, 0.15f)).Decay().Gain(0.6f);

    private static AudioClip Clonk => field ??= (Synth.Marimba(Synth.Note("G3"), 0.1f) + Synth.Noise(0.03f).Decay()).Gain(0.7f);

    private static AudioClip Buzz => field ??= Synth.Sweep(210, 260, 0.4f).Tremolo(45, 1).Envelope(0.03f, 0.1f).Gain(0.5f);

    private static AudioClip Twang => field ??= Synth.Pluck(Synth.Note("E3"), 0.2f).Tremolo(26).Gain(0.6f);

    private static AudioClip Ping => field ??= Synth.Bell(Synth.Note("B5"), 0.25f).Gain(0.45f);

    private static AudioClip Glug => field ??= Synth.Sweep(180, 520, 0.09f).Decay().Repeat(3, 0.09f).Gain(0.5f);

    private static AudioClip Fanfare => field ??= Synth.Melody("G4 G4 C5 E5 C5+E5+G5:5", 0.1f, Synth.Pluck).Gain(0.5f);

    private static AudioClip Spell => field ??= Synth.Melody("A4 C5 E5 G#5 B5 E6:4", 0.08f, Synth.Bell).Echo().Gain(0.35f);

    // Take tomatoes from the crate and pelt a jester, who gets smaller and quicker.
    private static Node TomatoToss()
    {
        // The crate is both the touch area that yields tomatoes and a node that the AmmoManager is
        // given.
        var crate = Group("crate", Prop("flingit/tomato/crate")).Size(BoardWidth, 150).At(0, Up(62)).HitArea();
        // Serves twice: it emits the splash particles and is the parent of thrown tomatoes, which
        // keeps them out of the crate's own node.
        var flying = Burst(out _, Tomato, 12, "effects/dot").Named("flying");
        var jester = Group("target", Prop(out var face, "flingit/tomato/jester")).Size(76);
        var stall = new Stall("tomato", face, new AmmoManager(Group("shots", crate, flying).Fill().As(out var shots), false, crate));
        var rail = Rail(jester, 210, 545, speed: 55, out var patrol);
        jester.With(stall.Target, new CircleCollider { IsTrigger = true, Radius = 58 }).With(out var resize, new Resize(0.95f));
        // Both reactions hang on the same event, so one hit changes the jester's size and the
        // patrol's speed together.
        stall.Target.PositiveValueChange += resize.Change;
        stall.Target.PositiveValueChange += patrol.ModifySpeed;

        var spawner = crate.Add(new SpawnPrefab(Shot, SpawnPrefab.SpawnType.spawnOnTouch)
        {
            spawnableParent = flying,
            transformToSend = jester,
        });
        // A tomato counts as a shot when it leaves the crate, not when it lands.
        spawner.onSpawn += stall.CountShot;
        return stall.Build("tomato", HitStars(jester), Squelch, Fanfare, rail, Barrier(), shots);

        Node Shot() => stall.Projectile("tomato", new Fling(), new FlingObject(() => Prop("flingit/tomato/splat")))
            .With(new MG_ChangeSizeRelativeToTarget(0.65f));
    }

    // Knock a coconut that never hangs in one place twice, past two wasps that take a hit back.
    private static Node CoconutShy()
    {
        // Only the coconut's picture goes to the stall as the face; the rope is a sibling that
        // moves with it, since the whole group is what jumps.
        var coconut = Group("target", Prop("flingit/coconut/rope").At(0, 130), Prop(out var face, "flingit/coconut/coconut"))
            .Size(96).At(0, Up(545)).TriggerCircle();
        var shelf = Group("spawner").At(0, Up(72));
        var stall = new Stall("coconut", face, new AmmoManager(shelf, true));
        var reach = Group().Size(290, 40).At(0, Up(545));
        var chips = Burst(out var burst, Palette.Text, 10, "effects/dot");
        coconut.With(stall.Target).With(out var jump, new MoveWithinRect(reach, coconut));
        // Subscribed before the jump on purpose of order: handlers run in the order they were
        // added, so the chips burst where the coconut was hit. Swapped, they would appear at its
        // new place.
        stall.Target.PositiveValueChange += () => burst.Explode(coconut.Position, 0.6f, 500);
        stall.Target.PositiveValueChange += jump.SpawnObject;

        // The box is a feeler for turning round, apart from the wasp's own circle that takes hits.
        // The posts stand at ±230 and are 60 wide, so their inner edges are at ±200, and a feeler
        // 40 wide touches them with its centre near ±180.
        var flight = Group(Wasp(stall.Target, out var firstFlash)).Size(40).At(0, Up(420)).Kinematic()
            .With(out var feeler, new BoxCollider { IsTrigger = true }).With(new MoveAndBounceOffCollider(80));
        // The second wasp mirrors the first one's movement, so it needs neither a feeler nor posts
        // of its own.
        var mirror = Group(Wasp(stall.Target, out var secondFlash)).At(0, Up(365)).With(new MoveOpposite(flight));
        var barrier = Barrier();
        // The barrier would otherwise turn the wasps as a post does.
        Physics.IgnoreCollision(feeler, barrier.Require<Collider>());

        shelf.With(new SpawnPrefab(Shot, SpawnPrefab.SpawnType.spawnWhenNeeded) { spawnAtRandomXPos = true, transformToSend = coconut });
        Node?[] layers = [reach, coconut, barrier, Post(-230), Post(230), flight, mirror, shelf, chips, firstFlash, secondFlash];
        return stall.Build("ball", stall.HitBar(), Clonk, Fanfare, layers);

        static Node Post(float x) => Group().Size(60, 20).At(x, Up(420)).TriggerBox();

        // Only the posts may turn the wasps round.
        Node Shot()
        {
            var ball = stall.Projectile("ball", new Fling(), new SelfSpawningFlingItObject()).With(new MG_ChangeSizeRelativeToTarget(0.7f));
            // Repeated for each ball, because every call makes a new collider that the feeler has
            // not yet been told to ignore.
            Physics.IgnoreCollision(feeler, ball.Require<Collider>());
            return ball;
        }
    }

    /// <summary>
    /// Builds a wasp whose hits are reported against the given target. The flash is handed out and
    /// not attached, so the caller must place it among its layers or it will not be in the scene.
    /// </summary>
    private static Node Wasp(HitTarget target, out Node flash)
    {
        var wasp = Prop("flingit/coconut/wasp").Named("wasp").Kinematic()
            .With(new CircleCollider { IsTrigger = true, Radius = 17 }, new FlingItNegativeTarget(target))
            .With(new Jiggle(Jiggle.JiggleTypes.Bob) { randomised = true, duration = 0.3f })
            .EventSounds(new AudioPool(AudioGroup.NEGATIVE, Buzz));
        flash = MistakeFlash(wasp);
        return wasp;
    }

    // Pull an acorn back and let it fly at a tin duck.
    private static Node DuckGallery()
    {
        var duck = Prop(out var face, "flingit/duck/duck").Named("target").With(new CircleCollider { IsTrigger = true, Radius = 40 });
        // Made before the stall, because the AmmoManager needs the acorn's node.
        var sling = Slingshot(out var acorn).At(0, Up(215));
        var stall = new Stall("duck", face, new AmmoManager(sling, true, acorn.Node));
        var rail = Rail(duck, 170, 520, speed: 70, out var patrol);
        duck.With(stall.Target).Holding(Burst(out var sparks, Palette.Gold, 10, "effects/spark"));
        stall.Target.PositiveValueChange += sparks.TriggerExplosionAtTransform;
        stall.Target.PositiveValueChange += patrol.ModifySpeed;
        // A shot is counted when the acorn returns to the sling. CountShot is added first, so
        // CheckChances runs with that shot already spent.
        acorn.onReset += stall.CountShot;
        acorn.onReset += stall.CheckChances;
        return stall.Build("acorn", HitStars(duck), Ping, Fanfare, rail, Prop("flingit/duck/waves").At(0, Up(452)), sling);
    }

    private static Node Slingshot(out SlingshotFlingableObject acorn)
    {
        // The pouch and the rest start at the same height, but the pouch becomes a child of the
        // acorn and travels with it, while the rest stays with the bands.
        var (pivot, aim, pouch, rest) = (Group("pivot"), Group().At(0, 1), Group().At(0, -14), Group().At(0, -14));
        var (slack, taut) = (Palette.Muted, Palette.Gold);
        var shot = Picture("minigames/flingit/duck/acorn").Named("shot").Size(60)
            .Holding(pouch, Prop("flingit/duck/sight").At(0, 190).Inactive().As(out var sight))
            .With(new Rigidbody { GravityScale = 0, FreezeRotation = true }, new SpringJoint(pivot) { Frequency = 1.7f })
            .With(new CircleCollider { IsTrigger = true, Radius = 16 }, new VisibilityCheck())
            .With(out acorn, new SlingshotFlingableObject(pivot, aim) { fireableColour = taut, unfireableColour = slack });

        // Well below the pivot: a level shot would never pass it.
        var zone = Group("pulled").Size(4000).At(0, -2060).TriggerBox().With(out var pulled, new FireEventOnCollision());
        // The zone is 4000 high and centred at -2060, so its top edge is at -60; an acorn of
        // radius 16 enters it with its centre about 44 below the pivot. Entering makes it fireable
        // and leaving undoes that, and the sight follows the same two events.
        pulled.colliderEnter += acorn.SetFireable;
        pulled.colliderExit += acorn.SetUnFireable;
        pulled.colliderEnter += () => sight.SetActive(true);
        pulled.colliderExit += () => sight.SetActive(false);

        var bands = Group("bands", pivot, aim, rest, zone, shot);
        foreach (var x in new[] { -62, 62 })
        {
            var band = bands.Add(new DrawLine(Band, bands.Add(Group().At(x, 4)), rest, pouch) { lineThickness = 14, lineColour = slack });
            // On release the bands go to the fixed rest point, so they do not stretch after the
            // flying acorn; on reset they follow the pouch again.
            acorn.onRelease += band.SetToDefaultPosition;
            acorn.onReset += band.SetToMovingPosition;
        }

        acorn.onRelease += bands.Add(new FKW_PlaySound(Twang)).Play;
        return Group("slingshot", Prop("flingit/duck/fork").At(0, -92), bands);

        static Node Band() => Shape(Color.White, Box.Round).NoHits();
    }

    // Lob ingredients over the rim of a wandering cauldron.
    private static Node Cauldron()
    {
        // Ingredients are moved into this group when they touch the gate. It is listed before the
        // rail in the layers, so they then fall behind the pot and not in front of it.
        var behind = Group("falling");
        var table = Group("spawner").At(0, Up(72));
        // The opening is 140 wide, so it ends at ±70, and the rims, 10 wide at ±98, begin at ±93.
        // That leaves 23 units on either side where an ingredient touches neither.
        var pot = Group(
            "target",
            Prop(out var face, "flingit/cauldron/cauldron").At(0, -62),
            Group().Size(130, 10).At(0, 22).With(Bubbles()),
            Group("opening").Size(140, 20).TriggerBox().With(out var opening, new MG_Cauldren()),
            Rim(-98),
            Rim(98),
            Burst(out var splash, Brew, 14, "effects/dot"));
        var stall = new Stall("cauldron", face, new AmmoManager(table, true));
        // The hit comes from the opening and not from the pot's body, so an ingredient that
        // strikes the side does not score through this route.
        opening.hit += stall.Target.Hit;
        stall.Target.PositiveValueChange += splash.TriggerDirectionalExplosionUp;

        // High enough for an ingredient that touches it to be clear of the opening.
        var gate = Group("gate").Size(2000, 10).At(0, Up(492)).TriggerBox()
            .With(new TriggerEventOnCollision(), new MG_ChangeParentOnCollision(behind));
        table.With(new SpawnPrefab(Shot, SpawnPrefab.SpawnType.spawnWhenNeeded));
        // The target component joins the pot this late because the stall is built from the pot's
        // own picture. The patrol is discarded: hits do not change this rail's speed.
        var rail = Rail(pot.With(stall.Target), 280, 420, speed: 40, out _);
        return stall.Build("ingredients/toadstool", HitStars(pot), Glug, Spell, Barrier(), gate, behind, rail, table);

        static Node Rim(float x) => Group().Size(10).At(x, -8).TriggerBox().With(new MG_CauldrenEdge());

        // Gravity is on, which makes the throw a lob that rises past the gate and drops into the
        // pot.
        Node Shot() => stall.Projectile(
            "ingredients/toadstool",
            new Fling(maxVelocity: 1020) { affectedByGravity = true },
            new MG_WitchIngredientFlingObject(Resources.Atlas("minigames/flingit/cauldron/ingredients")));
    }

    /// <summary>
    /// The direction range is centred on 90 with 15 to either side, which keeps the bubbles rising
    /// in a narrow fan.
    /// </summary>
    private static ParticleEmitter Bubbles() =>
        new() { Color = Brew.WithAlpha(0.7f), Rate = 7, Direction = (75, 105), Speed = (25, 60), StartSize = (8, 16) };

    // It turns at the edges of the screen, so its width keeps the rider within the scene.
    private static Node Rail(Node rider, float width, float height, float speed, out MoveBackAndForth patrol) =>
        Group(rider).Size(width, 20).At(0, Up(height)).With(out patrol, new MoveBackAndForth(speed, speedModifyAmount: 0.12f));
}
