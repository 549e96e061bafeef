/*
 * Exercises the mini-games' reusable effects one at a time: score panel, mistake flash, bursts,
 * tweens, sound, patrol, supply pictures and sliders. Place shows an effect under a root that also
 * carries the Puppet, a scripted game, so effects that follow a game react to it without being
 * handed one. A test then raises a puppet event or calls the effect inside Run, moves time on with
 * Step or Wait, and reads the nodes or the puppet's counters. Expected values depend on those
 * waits, because most effects play out over time.
 */
using static FKW.MiniGames.GameKit;

namespace Falkwyn.App.Tests;

public sealed class EffectTests : AppTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and theory row, so the puppet's
    /// counters start from zero.
    /// </summary>
    private readonly Puppet _game = new();

    [Theory]
    [InlineData(1, 0, "", "")]
    [InlineData(10, 10, "", "")]
    [InlineData(11, 0, "1/11", "11/11")]
    public void The_points_panel_ends_the_game_on_its_last_round(int rounds, int stars, string textBefore, string textAfter)
    {
        // Up to ten rounds the panel shows a star for each; at eleven it turns by 90 degrees and
        // counts in its label instead.
        var panel = Place(RoundPips().Width(BoardWidth).With(new RotatePointsPanel()));
        Run(() => _game.SetUp(rounds));
        Phone.Step();
        Assert.Equal((stars, textBefore), (panel.FindAll<Image>().Count, panel.Find<Label>()!.Text));
        Assert.Equal(rounds > 10 ? 90 : 0, panel.LocalRotation);

        for (var round = 0; round < rounds; round++)
        {
            // Checked before each win, so a completion that comes a round early fails here: with
            // 11 rounds, ten wins must still leave it at 0.
            Assert.Equal(0, _game.Completions);
            Run(_game.WinRound);
        }

        Assert.Equal((1, textAfter), (_game.Completions, panel.Find<Label>()!.Text));
        Assert.All(panel.FindAll<Image>(), star => Assert.Equal(Palette.Gold, star.Color));
    }

    [Fact]
    public void A_points_panel_without_a_label_still_counts()
    {
        // Set up before the panel exists, so the panel misses OnSetup and has to learn the number
        // of rounds from the puppet's state.
        Run(() => _game.SetUp(2));
        Place(Group().With(new PointsManager(Piece) { alwaysText = true }));
        Run(_game.WinRound);
        Run(_game.WinRound);
        Assert.Equal(1, _game.Completions);
    }

    [Fact]
    public void Mistakes_in_quick_succession_leave_no_red_behind()
    {
        var flash = Place(MistakeFlash()).Require<Box>();
        Run(_game.Err);
        Phone.Wait(0.2f);
        Assert.Equal(0.3f, flash.Alpha, 0.01f);
        // This mistake lands while the first flash still stands at 0.3. A flash that took that
        // alpha as its resting value would end red instead of at 0.
        Run(_game.Err);
        Phone.Wait(0.5f);
        Assert.Equal(0, flash.Alpha);
    }

    [Fact]
    public void The_win_burst_plays_once_and_clears_itself_away()
    {
        var burst = Place(WinBurst());
        Run(_game.Win);
        var pieces = burst.Children.Count;
        Assert.All(burst.FindAll<Rigidbody>(), body => Assert.InRange(MathF.Abs(body.Velocity.X), 65, 650));
        Run(_game.Win);
        // The first number was counted before the second win, so 130 twice means that the second
        // win added no pieces.
        Assert.Equal((130, 130), (pieces, burst.Children.Count));
        Phone.Wait(3.5f);
        Assert.Empty(burst.Children);
    }

    [Fact]
    public void A_burst_throws_the_same_pieces_again_and_an_empty_one_does_nothing()
    {
        var explosion = new Explosion(Piece, 20);
        // The second explosion has no piece count and must add nothing: the node still throws 20
        // in total.
        var burst = Place(Group().With(explosion, new Explosion(Piece)));
        for (var firing = 0; firing < 2; firing++)
        {
            Run(() => burst.GetAll<Explosion>().ForEach(each => each.TriggerDirectionalExplosionUp()));
            // Still 20 after the second firing, so the first pieces are thrown again; adding new
            // ones would leave 40 under the node.
            Assert.Equal(20, burst.FindAll<Rigidbody>().Count(body => body.Velocity.Y is >= 150 and < 750));
            Phone.Wait(0.3f);
        }

        Run(() => DestroyExplosion.DestroyInParent(burst));
        // Firing after the destruction must not bring pieces back.
        Run(explosion.TriggerExplosionAtTransform);
        Phone.Step();
        Assert.Empty(burst.Children);
    }

    [Fact]
    public void A_bounce_leaves_the_tweens_of_other_nodes_running()
    {
        var both = Place(Group(Group().With(out var jiggle, new Jiggle()), Group().As(out var other)));
        // This tween is halfway through its work when the bounce plays. If the bounce cancelled
        // tweens beyond its own node, this scale would never reach 2.
        Run(() => other.TweenScale(2, 0.5f));
        Run(jiggle.JiggleBounce);
        Phone.Wait(0.6f);
        Assert.Equal([Vector2.One, new Vector2(2)], both.Children.Select(child => child.LocalScale));
    }

    [Fact]
    public void A_looped_sound_follows_the_mute_switch()
    {
        var node = Place(Group().With(out var sound, new FKW_PlaySound(Sounds.Tap)));
        Run(sound.PlayOnLoop);
        Phone.Wait(1);
        // Muted only once the loop is running, so the source must follow a later change, and must
        // keep playing silently rather than stop.
        Run(() => FKW_AudioManager.Instance.Mute = true);
        Assert.True(node.Require<AudioSource>() is { IsPlaying: true, Mute: true });
    }

    /// <summary>
    /// The rows fit 0.3 + 0.7 × distance / starting distance, capped at 1: 200 of 400 gives 0.65
    /// and 800 of 400 gives 1. A starting distance of zero must give the floor of 0.3, not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(400, 800, 1)]
    [InlineData(400, 200, 0.65f)]
    [InlineData(0, 0, 0.3f)]
    public void A_thrown_thing_shrinks_towards_its_target(float from, float to, float scale)
    {
        Place(Group(Group().As(out var target), Group().At(0, from).With(out var thing, new MG_ChangeSizeRelativeToTarget())));
        Run(() => thing.GiveTransform(target));
        Run(() => thing.Node.At(0, to));
        Phone.Step();
        Assert.Equal(scale, thing.Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_patrol_stays_on_the_screen_and_its_speed_stops_growing()
    {
        var node = Place(Group().Size(40).With(out var patrol, new MoveBackAndForth(100, speedModifyAmount: 0.5f)));
        for (var second = 0; second < 8; second++)
        {
            Run(patrol.ModifySpeed);
            Phone.Wait(1);
            Assert.InRange(node.Position.X, 0, 1080);
        }

        // Two steps of one half take 100 to 150 and then 225, where growth stops; eight unchecked
        // steps would pass 2500. The sign is dropped because the patrol turns round at the edges.
        Assert.Equal(225, MathF.Abs(patrol.Speed.X));
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_supply_s_pictures_fade_as_it_runs_down(int left, int shown)
    {
        var row = Row(0, [.. Enumerable.Range(0, 5).Select(each => Group().Fading(out _))]);
        Place(row.With(out var display, new DisplayBasedOnValue()));
        // Lowered only after the row is shown, when the supply still stood at 10. With 1 left a
        // picture must remain; the last goes only at 0.
        _game.Supply = left;
        Run(display.ValueChanged);
        Phone.Wait(0.2f);
        Assert.Equal(shown, row.FindAll<CanvasGroup>().Count(group => group.Alpha > 0));
    }

    [Fact]
    public void Shaking_resets_the_game_once_in_five_seconds()
    {
        Place(Group().With(new ShakeReset()));
        Phone.Shake(3);
        Assert.Equal(1, _game.Resets);
        // Six seconds of shaking in all pass the five-second pause once, hence the second reset
        // and no third.
        Phone.Shake(3);
        Assert.Equal(2, _game.Resets);
    }

    [Theory]
    [InlineData(SiblingPosition.First, 0)]
    [InlineData(SiblingPosition.Last, 2)]
    public void A_node_moves_behind_or_in_front_of_its_siblings(SiblingPosition position, int index)
    {
        // The moved node starts in the middle, so both rows need a real move.
        Place(Group(Group(), Group().With(new SetChildPosition(position)).As(out var moved), Group()));
        Assert.Equal(index, moved.SiblingIndex);
    }

    [Fact]
    public void A_bar_s_low_event_waits_for_the_cooldown_after_its_high_one()
    {
        Place(Kit.ProgressBar(out var bar).With(out var levels, new SliderEventScript(bar)));
        List<string> heard = [];
        levels.SliderLevelHigh += () => heard.Add("high");
        levels.SliderLevelLow += () => heard.Add("low");
        Run(() => bar.Value = 0.2f);
        Phone.Step();
        // Reaches the low level while the pause after the high event still runs: the low event
        // must be held back until later, not lost.
        Run(() => bar.Value = 0);
        Phone.Wait(0.2f);
        Assert.Equal(["high"], heard);
        Phone.Wait(1);
        Assert.Equal(["high", "low"], heard);
    }

    private Node Place(Node effect)
    {
        Show(() => Root(effect).With(_game));
        return effect;
    }

    private sealed class Puppet : Component, IWinable, IScorable, IFlashOnIncorrect, IConsumable, IResetable
    {
        private int _rounds;

        public event Action? OnWin;

        public event Action? OnCorrect;

        public event Action? OnSetup;

        public event Action? OnMistake;

        /// <summary>
        /// Accepts subscribers and drops them, so nothing is ever heard through this event; Err
        /// raises OnMistake instead.
        /// </summary>
        public event Action? OnIncorrect { add { } remove { } }

        public bool isSetup { get; set; }

        public int Completions { get; private set; }

        public int Resets { get; private set; }

        public int Supply { get; set; } = 10;

        public void SetUp(int rounds)
        {
            (_rounds, isSetup) = (rounds, true);
            // Raised after the fields are set, since a listener may ask for the number of rounds
            // at once.
            OnSetup?.Invoke();
        }

        public void Win() => OnWin?.Invoke();

        public void WinRound() => OnCorrect?.Invoke();

        public void Err() => OnMistake?.Invoke();

        public int ReturnNumberOfRounds() => _rounds;

        public void ScoreComplete() => Completions++;

        public int ReturnCurrentValue() => Supply;

        public bool ReturnAmmoLoadsAutomatically() => false;

        public void ResetViaButton() => Resets++;

        public void BeginGame()
        {
        }
    }
}
