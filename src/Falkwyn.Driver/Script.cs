/*
 * Turns lines of text into calls on one phone driver. Run splits a line into words, picks the
 * command by its first word and the number of words, and lets it add its results to the JSON
 * object that becomes the answer. The phone keeps its state between lines, so their order counts:
 * press, move and release on three lines make one gesture.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Falkwyn.Cloud;

namespace Falkwyn.Driver;

/// <summary>The script language: one command a line, each answered by one line of JSON.</summary>
public sealed partial class Script(PhoneDriver phone)
{
    /// <summary>
    /// Serves the error messages only. A new command needs its case in Execute as well, which
    /// decides what is accepted.
    /// </summary>
    private static readonly Dictionary<string, string> Usage = new()
    {
        ["screen"] = "screen",
        ["shot"] = "shot FILE",
        ["wait"] = "wait SECONDS",
        ["until"] = "until \"TEXT\" [SECONDS]",
        ["tap"] = "tap \"TEXT\" | tap #NAME | tap X Y",
        ["press"] = "press X Y",
        ["move"] = "move X Y",
        ["release"] = "release",
        ["drag"] = "drag X1 Y1 X2 Y2 [SECONDS]",
        ["type"] = "type \"TEXT\"",
        ["key"] = "key NAME",
        ["walk"] = "walk LAT LON",
        ["heading"] = "heading DEGREES",
        ["tilt"] = "tilt X Y",
        ["shake"] = "shake SECONDS",
        ["loud"] = "loud LEVEL",
        ["camera"] = "camera FILE",
        ["network"] = "network on|slow|off",
        ["quit"] = "quit",
    };

    /// <summary>
    /// Leaves letters such as "é" as they are; quotation marks and line breaks are still escaped,
    /// so an answer stays on one line.
    /// </summary>
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Set by "quit" and only reported: Run still carries out a line given after it.
    /// </summary>
    public bool HasQuit { get; private set; }

    /// <summary>
    /// Stays true once a line has failed, whatever succeeds later.
    /// </summary>
    public bool HasFailed { get; private set; }

    /// <summary>Carries out a line and returns its answer; an empty line or a "#" comment has none.</summary>
    public string? Run(string line)
    {
        // Only a leading "#" makes a comment, so "tap #NAME" is a command.
        if (line.TrimStart() is "" or ['#', ..])
        {
            return null;
        }

        var answer = new JsonObject { ["ok"] = true };
        try
        {
            Execute(Split(line), answer);
        }
        catch (Exception error) when (error is DriverException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Other kinds of exception pass through to the caller. A bad path, as in shot "", is
            // an ArgumentException and so becomes an answer.
            HasFailed = true;
            answer["ok"] = false;
            answer["error"] = error.Message;
            answer["screen"] = Describe(phone.Screen);
        }

        return answer.ToJsonString(Readable);
    }

    /// <summary>
    /// The quoted form comes first, so that spaces inside quotation marks do not split a word. An
    /// unclosed one falls to the second form with its mark still on, by which Split knows it.
    /// </summary>
    [GeneratedRegex("""
        "(?<quoted>(?:\\.|[^"\\])*)"|\S+
        """)]
    private static partial Regex Word();

    /// <summary>
    /// Only \" and \\ are unescaped: "a\nb" keeps its backslash and its n.
    /// </summary>
    [GeneratedRegex("""\\(["\\])""")]
    private static partial Regex Escape();

    private static string[] Split(string line) => [.. Word().Matches(line).Select(word => word.Groups["quoted"] switch
    {
        { Success: true } quoted => Escape().Replace(quoted.Value, "$1"),
        _ when word.Value.StartsWith('"') => throw new DriverException("A quotation mark is not closed"),
        _ => word.Value,
    })];

    /// <summary>
    /// The cast refuses what a float cannot hold, such as 1e39, along with NaN and infinity.
    /// </summary>
    private static double Precise(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite((float)number)
            ? number
            : throw new DriverException($"\"{word}\" is not a number");

    /// <summary>
    /// Coordinates on the globe use Precise instead: near 180 degrees, floats lie over a metre
    /// apart.
    /// </summary>
    private static float Number(string word) => (float)Precise(word);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    private static JsonArray Describe(IEnumerable<ScreenItem> screen) => [.. screen.Select(item => new JsonObject
    {
        ["name"] = item.Name,
        ["text"] = item.Text,
        ["tappable"] = item.Obstacle is null,
        ["rect"] = new JsonArray((int)item.X, (int)item.Y, (int)item.Width, (int)item.Height),
    })];

    /// <summary>
    /// There is at least one word, as Run has turned blank lines away.
    /// </summary>
    private void Execute(string[] words, JsonObject answer)
    {
        // Numbers are parsed when the command runs, but before the phone is called, so a bad one
        // leaves it untouched. An unquoted "tap Play now" is read as X and Y, and fails on "Play".
        Action command = words switch
        {
            ["screen"] => () => answer["screen"] = Describe(phone.Screen),
            ["shot", var file] => () => answer["file"] = phone.SaveScreen(file),
            ["wait", var seconds] => () => phone.Wait(Number(seconds)),
            ["until", var text] => () => phone.Until(text),
            ["until", var text, var seconds] => () => phone.Until(text, Number(seconds)),
            ["tap", var target] => () => phone.Tap(target),
            ["tap", var x, var y] => () => phone.Tap(Point(x, y)),
            ["press", var x, var y] => () => phone.Press(Point(x, y)),
            ["move", var x, var y] => () => phone.Move(Point(x, y)),
            ["release"] => phone.Release,
            ["drag", var x1, var y1, var x2, var y2] => () => phone.Drag(Point(x1, y1), Point(x2, y2)),
            ["drag", var x1, var y1, var x2, var y2, var seconds] => () => phone.Drag(Point(x1, y1), Point(x2, y2), Number(seconds)),
            ["type", var text] => () => phone.Type(text),
            ["key", var name] => () => phone.Key(name),
            ["walk", var latitude, var longitude] => () => phone.Walk(Precise(latitude), Precise(longitude)),
            ["heading", var degrees] => () => phone.Heading(Number(degrees)),
            ["tilt", var x, var y] => () => phone.Tilt(Number(x), Number(y)),
            ["shake", var seconds] => () => phone.Shake(Number(seconds)),
            ["loud", var level] => () => phone.Loud(Number(level)),
            ["camera", var file] => () => phone.Camera(file),
            ["network", ("on" or "slow" or "off") and var mode] => () => phone.Network(Enum.Parse<NetworkQuality>(mode, ignoreCase: true)),
            ["quit"] => () => HasQuit = true,
            _ => throw new DriverException(Usage.TryGetValue(words[0], out var usage)
                ? $"Usage: {usage}"
                : $"Unknown command \"{words[0]}\". The commands are {string.Join(", ", Usage.Keys)}"),
        };
        command();
    }
}
