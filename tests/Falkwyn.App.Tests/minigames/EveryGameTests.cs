/*
 * Runs the same checks over the catalogue's games, so a new style is covered as soon as it is
 * listed. Styles turns catalogue entries into theory rows; Player.ByType supplies the knowledge of
 * how to win or err, and the inherited Play builds a fresh board, destroying the one before. One
 * test plays each style for real, one feeds it damaged content through AssertHarmless, and one
 * follows the sensors that a game holds.
 */
using Falkwyn.Desktop;
using Newtonsoft.Json.Linq;

namespace Falkwyn.App.Tests;

/// <summary>What holds for every game in the catalogue.</summary>
public sealed class EveryGameTests : MiniGameTest
{
    /// <summary>
    /// Each function gets the value of one puzzle key and returns its replacement. Null removes the
    /// key, and a value that the damage does not suit comes back unchanged, so "zero" leaves texts
    /// alone.
    /// </summary>
    private static readonly Dictionary<string, Func<JToken, JToken?>> Damage = new()
    {
        ["absent"] = _ => null,
        ["negative"] = value => IsNumber(value) ? -7 : value,
        ["zero"] = value => IsNumber(value) ? 0 : value,
        ["huge"] = value => IsNumber(value) ? 1_000_000 : value,
        ["wrongly typed"] = value => value is JContainer ? "lots" : new JArray(1, "two"),
        ["missing pictures"] = value => JToken.Parse(value.ToString(Newtonsoft.Json.Formatting.None).Replace("games/midway/", "gone/")),
    };

    public static TheoryData<string, int> Catalogued => Styles(game => game.Key != MiniGameInitialiser.DefaultType);

    /// <summary>
    /// Only types with a Player can be won by playing; the damage test needs none and so covers the
    /// wider list above.
    /// </summary>
    public static TheoryData<string, int> Playable => Styles(game => Player.ByType.ContainsKey(game.Key));

    [Theory]
    [MemberData(nameof(Playable))]
    public void A_style_is_won_by_playing_it_and_a_wrong_answer_costs_one_life(string type, int style)
    {
        var player = Player.ByType[type];
        var round = Play(type, style);
        Assert.NotNull(round.Game.TutorialImage);
        Phone.Wait(1);
        round.Shot("start");

        player.Win(round);
        Phone.Wait(0.5f);
        round.Shot("won");
        Phone.Until(() => round.Score is not null, 20);
        // Time for a second report to arrive: the score must come exactly once, and winning must
        // cost no life.
        Phone.Wait(2);
        Assert.Equal([1f], round.Scores);
        Assert.Empty(round.Attempts);

        // Null means that the style has no wrong answers, and then Err would throw.
        if (player.WrongAnswer(style) is { } submission)
        {
            round = Play(type, style);
            Phone.Wait(1);
            player.Err(round);
            Phone.Until(() => round.Attempts.Count > 0);
            Phone.Wait(0.3f);
            Assert.Equal([submission], round.Attempts);
            Assert.NotEqual(1, round.Score);
        }
    }

    [Theory]
    [MemberData(nameof(Catalogued))]
    public void Damaged_content_gives_no_crash_and_no_free_win(string type, int style)
    {
        Phone.AllowError("");
        foreach (var (kind, damage) in Damage)
        {
            // Built anew for each kind of damage, so that one does not add to another.
            var challenge = Run(() => MiniGameRig.Challenge(type, style));
            var puzzle = challenge.puzzle!.puzzleData![Difficulties.Default];
            puzzle._extraStuff = puzzle._extraStuff
                .Select(key => (key.Key, Value: damage(key.Value)))
                .Where(key => key.Value is not null)
                .ToDictionary(key => key.Key, key => key.Value!);
            AssertHarmless(Play(challenge), kind);
        }

        AssertHarmless(Play(type, style, difficulty: "unheard-of"), "no such difficulty");
    }

    [Theory]
    [InlineData(PuzzleTypes.SHAKE, Sensor.Shake)]
    [InlineData(PuzzleTypes.MARBLE_MAZE, Sensor.Tilt)]
    [InlineData(PuzzleTypes.MICROPHONE, Sensor.Microphone)]
    public void The_panel_is_told_of_a_sensor_only_while_a_game_needs_it(string type, Sensor sensor)
    {
        Play(type);
        Assert.True(Hardware.Sensors.IsInUse(sensor));

        // Play destroys the earlier board first, so a sensor still in use here was not released by
        // its game.
        Play(PuzzleTypes.TAP_IT);
        Assert.DoesNotContain(Enum.GetValues<Sensor>(), Hardware.Sensors.IsInUse);
    }

    private static bool IsNumber(JToken value) => value.Type is JTokenType.Integer or JTokenType.Float;

    private static TheoryData<string, int> Styles(Func<Mini_Game, bool> wanted)
    {
        TheoryData<string, int> rows = [];
        MiniGameCatalogs.Quest().Mini_Games.Where(wanted).ToList().ForEach(game => rows.Add(game.Key, game.StyleID));
        return rows;
    }

    // A game may log what is wrong with its content; an exception outside the base class's reading of it is a crash.
    private void AssertHarmless(Round round, string damage)
    {
        Phone.Wait(0.7f);
        // An untouched board is submitted where it has such a button, because an empty answer is
        // the likeliest free win.
        if (Phone.FindAll("#context-0") is [var submit, ..])
        {
            Phone.Tap(submit.Centre);
        }

        Phone.Wait(2.5f);
        // Both no score yet and a failure's 0 are acceptable; only a full score is not.
        Assert.True(round.Score != 1, $"Won for nothing with: {damage}");
        string[] reported = ["Error initialising minigame", "threw error on ParseDiffData"];
        var crash = Phone.Errors.FirstOrDefault(error => error.Contains("Exception") && !reported.Any(error.Contains));
        Assert.True(crash is null, $"With {damage}: {crash}");
    }
}
