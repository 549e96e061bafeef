/*
 * Plays one turn at a time on a phone: `Choose` rolls an action and returns it as a description
 * with a delegate, and `Act` announces the first before running the second. The helpers below it
 * build such pairs, aiming mostly at items that `Target` finds on the current screen. Rolls come
 * from the one `Random` handed in, some while choosing and some only once the delegate runs, so
 * adding, dropping or reordering a roll changes what a seed plays from there on. Network and
 * sensor settings outlast the turn that made them, until a later turn or `Calm` changes them.
 */
using Falkwyn.Cloud;
using Falkwyn.Driver;
using Falkwyn.Engine;

namespace Falkwyn.Testing;

/// <summary>Uses one phone at random, and mostly on its real controls.</summary>
public sealed class Monkey(TestPhone phone, Random random)
{
    private static readonly string[] Keys = ["Enter", "Tab", "Backspace", "Delete", "Space", "Home", "End", "Left", "Right"];
    private static readonly string[] Arrows = ["Left", "Right", "Up", "Down"];

    /// <summary>
    /// Chosen to upset parsing and layout: path characters, format placeholders, unbalanced markup,
    /// characters of several code units, a line break and a run of 300 letters.
    /// </summary>
    private static readonly string[] Nonsense =
    [
        "a", "7", " ", "Otters", "ABC123", "-1", "a/b.c#$[d]", "..", "{0} {x} }{", "<b><size=900>big</i>", "\"'\\%s", "Ünï 字 🦦 e\u0301",
        "two\nlines", "x@y", new('W', 300),
    ];

    // Picked as often as any other control, these would end every game in its first minute.
    private static readonly string[] Endings = ["forfeit", "Forfeit the game", "Main menu", "main-menu", "Sign out", "Delete account"];

    public TestPhone Phone => phone;

    /// <summary>Texts that mean something to the app, such as a password or a team's code.</summary>
    public IReadOnlyList<string> Words { get; init; } = [];

    /// <summary>The places worth walking to now.</summary>
    public Func<IReadOnlyList<(double Latitude, double Longitude)>> Places { get; init; } = () => [];

    /// <summary>Does one thing, after announcing it, and then lets a little time pass, or none.</summary>
    public void Act(Action<string> announce)
    {
        var (what, act) = Choose();
        // Announced first, so that a run's trail already names the action if it throws.
        announce(what);
        act();
        // The bounds are cumulative and the upper end of `Next` is excluded: a roll of 50 falls in
        // the second arm and gives 1 to 5 steps.
        phone.Step(random.Next(100) switch
        {
            < 35 => 0,
            < 80 => random.Next(1, 6),
            < 98 => random.Next(6, 20),
            _ => random.Next(30, 120),
        });
    }

    /// <summary>Puts the phone back in a steady hand, in front and on the network.</summary>
    public void Calm()
    {
        var world = phone.Simulator;
        (world.Network, world.IsInBackground, world.IsShaking, world.Loudness, world.Tilt) = (NetworkQuality.On, false, false, 0, default);
        phone.Step();
    }

    private (string What, Action Act) Choose()
    {
        if (phone.Ask(() => TextField.Editing is not null) && Chance(0.6))
        {
            // With no words given, the first test fails and no chance is rolled.
            var text = Pick(Words.Count > 0 && Chance(0.5) ? Words : Nonsense);
            return ($"type \"{text}\"", () => phone.Type(text));
        }

        // `Connect` picks only Off or Slow, so this is how a turn restores the network, after
        // about 20 turns that get this far on average.
        if (phone.Simulator.Network != NetworkQuality.On && Chance(0.05))
        {
            return ("network On", () => phone.Network(NetworkQuality.On));
        }

        // An arm's share is its bound less the one before: `Drag` has 75 - 61 = 14 in 100. Bounds
        // must keep rising, and only the arm that is hit rolls for its details.
        return random.Next(100) switch
        {
            < 50 => Tap(Target(), times: 1),
            < 55 => Tap(Target(), times: 2),
            < 61 => Tap(("anywhere", Anywhere()), times: 1),
            < 75 => Drag(),
            < 78 => Interrupt(),
            < 83 => ("back", () => phone.Key("Escape")),
            < 85 => Strike(Pick(Keys), 0),
            < 90 => Walk(),
            < 92 => ("wheel", () => phone.Wheel(Between(-8, 8), Anywhere())),
            < 93 => ("twist", () => phone.Twist(Between(-180, 180))),
            < 98 => ("sensors", Sense),
            < 99 => Connect(Chance(0.5) ? NetworkQuality.Off : NetworkQuality.Slow),

            // A test's frames are not drawn, and drawing can fail too.
            _ => Chance(0.3) ? ("draw", () => phone.Running!.Screenshot()) : ("background", LookAway),
        };
    }

    /// <summary>
    /// The point is fixed here, so the second tap of two lands on the same spot even if the first
    /// changed the screen.
    /// </summary>
    private (string, Action) Tap((string Name, Vector2 Point) target, int times) =>
        ($"tap x{times} {target.Name} {target.Point:0}", () => Enumerable.Repeat(target.Point, times).ToList().ForEach(phone.Tap));

    private (string, Action) Drag()
    {
        var (name, from) = Chance(0.7) ? Target() : ("anywhere", Anywhere());
        // The last arm, one in ten, may end outside the area that `Anywhere` covers.
        var to = random.Next(10) switch
        {
            < 4 => Target().Point,
            < 7 => from + new Vector2(Between(-300, 300), Between(-300, 300)),
            < 9 => Anywhere(),
            _ => new Vector2(Between(-500, 1600), Between(-500, 2800)),
        };
        return ($"drag {name} {from:0} to {to:0}", () => phone.Drag(from, to, Between(0, 0.3f)));
    }

    // The screen may change under a finger that is still down.
    private (string, Action) Interrupt()
    {
        var (name, point) = Target();
        var (how, act) = random.Next(3) switch
        {
            0 => ("back", () => phone.Key("Escape")),
            1 => ("background", LookAway),
            _ => ("a wait", (Action)(() => phone.Wait(Between(0.3f, 1.5f)))),
        };
        return ($"hold {name} {point:0} through {how}", Hold);

        void Hold()
        {
            phone.Press(point);
            phone.Move(point + new Vector2(Between(-30, 30), Between(-30, 30)));
            act();
            phone.Release();
        }
    }

    private (string, Action) Strike(string key, float seconds) => ($"key {key}", () => phone.Key(key, seconds));

    private (string, Action) Connect(NetworkQuality quality) => ($"network {quality}", () => phone.Network(quality));

    private (string, Action) Walk()
    {
        // Without places to go to, or in 15% of the other cases, an arrow key is held for up to
        // half a second instead.
        if (Places() is not { Count: > 0 } places || Chance(0.15))
        {
            return Strike(Pick(Arrows), Between(0, 0.5f));
        }

        var ((latitude, longitude), atOnce) = (Pick(places), Chance(0.7));
        return ($"{(atOnce ? "jump" : "run")} to {latitude} {longitude}", () => phone.Simulator.GoTo(latitude, longitude, atOnce));
    }

    private void Sense()
    {
        var world = phone.Simulator;
        (world.Heading, world.Tilt) = (Between(0, 360), new Vector2(Between(-1, 1), Between(-1, 1)));
        (world.IsShaking, world.Loudness) = (Chance(0.3), Chance(0.5) ? 0 : Between(0, 1));
        phone.Step();
    }

    /// <summary>
    /// Comes back to the front within the same action, so the next turn does not start in the
    /// background.
    /// </summary>
    private void LookAway()
    {
        phone.Background(true);
        phone.Wait(Between(0, 0.5f));
        phone.Background(false);
    }

    private (string Name, Vector2 Point) Target()
    {
        var (evenIfLocked, evenIfEnding) = (Chance(0.1), Chance(0.1));
        var screen = phone.Screen;
        // The text counts before the name, and must match exactly. In one call out of ten the list
        // stays empty and endings may be picked.
        var endings = screen.Where(item => !evenIfEnding && Endings.Contains(item.Text ?? item.Name)).ToList();
        // Setting X to 0 compares heights alone, so whatever shares a row with an ending is
        // dropped too: with an ending at 1200, an item at 1215 goes and one at 1220 stays. Covered
        // items take part only if they are controls, in one call out of ten.
        var targets = screen
            .Where(item => item.Obstacle is null || (evenIfLocked && item.IsControl))
            .Where(item => !endings.Exists(ending => Vector2.Distance(ending.Centre with { X = 0 }, item.Centre with { X = 0 }) < 20))
            .ToList();
        // `Pick` would fail on an empty list.
        if (targets.Count == 0)
        {
            return ("anywhere", Anywhere());
        }

        var target = Pick(targets);
        return (target.Text is null ? $"#{target.Name}" : $"\"{target.Text}\"", Inside(target));
    }

    /// <summary>
    /// Stays within the middle 90% of each side: an item 200 wide is hit at most 90 from its
    /// centre.
    /// </summary>
    private Vector2 Inside(ScreenItem item) =>
        item.Centre + new Vector2(item.Width * Between(-0.45f, 0.45f), item.Height * Between(-0.45f, 0.45f));

    private Vector2 Anywhere() => new(Between(0, 1080), Between(0, 2340));

    private bool Chance(double share) => random.NextDouble() < share;

    private float Between(float least, float most) => least + (random.NextSingle() * (most - least));

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
