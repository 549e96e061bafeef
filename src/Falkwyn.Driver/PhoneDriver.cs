using System.Runtime.CompilerServices;
using Falkwyn.Cloud;

namespace Falkwyn.Driver;

/// <summary>
/// Uses a phone as a player would, through its real hit test and devices. A target is a text on the screen, or "#" and the name
/// of a node. Points are screen pixels, origin bottom-left. Time passes only inside these calls.
/// </summary>
public abstract class PhoneDriver
{
    public const int FramesPerSecond = 30;

    private const float TapPatience = 5;
    private const float LongestWalk = 1800;
    private static readonly Vector2 ScreenCentre = new(540, 1170);

    public ISimulator Simulator => Target.Simulator;

    /// <summary>The visible texts and controls, in drawing order.</summary>
    public IReadOnlyList<ScreenItem> Screen => Target.ReadScreen();

    public IReadOnlyList<string> Texts => [.. Screen.Select(item => item.Text).OfType<string>()];

    protected abstract IDrivenPhone Target { get; }

    /// <summary>Whether a visible text contains <paramref name="target"/>, or a visible node has its name.</summary>
    public bool Sees(string target) => FindAll(target).Count > 0;

    /// <summary>What is visible of a target, topmost first. Texts equal to it hide those that merely contain it.</summary>
    public IReadOnlyList<ScreenItem> FindAll(string target)
    {
        if (target.StartsWith('#') && Target.FindNamed(target[1..]) is { Count: > 0 } named)
        {
            return [.. named.Reverse()];
        }

        var containing = Screen.Reverse().Where(item => item.Text?.Contains(target, StringComparison.Ordinal) == true).ToList();
        var equal = containing.FindAll(item => item.Text!.Trim() == target);
        return equal.Count > 0 ? equal : containing;
    }

    public ScreenItem Find(string target) => FindAll(target).FirstOrDefault() ?? throw Failure($"{Quoted(target)} is not on the screen");

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            NextFrame();
        }
    }

    public void Wait(float seconds) => Step(Frames(seconds));

    public void Until(string target, float seconds = 10) => Until(() => Sees(target), seconds, $"{Quoted(target)} to appear");

    public void UntilGone(string target, float seconds = 10) => Until(() => !Sees(target), seconds, $"{Quoted(target)} to go");

    public void Until(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Within(seconds, condition))
        {
            throw Failure($"Waited {seconds} s in vain for {what}");
        }
    }

    /// <summary>Waits a moment for the target to be in reach and at rest, and taps it. Fails if it is hidden, covered or locked.</summary>
    public void Tap(string target) => Tap(Reach(target));

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(string target) => Press(Reach(target));

    public void Press(Vector2 point)
    {
        Target.Press(point);
        NextFrame();
    }

    /// <summary>Moves the pressed finger.</summary>
    public void Move(Vector2 point)
    {
        Target.Move(point);
        NextFrame();
    }

    public void Release()
    {
        Target.Release();
        NextFrame();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        var frames = Math.Max(1, Frames(seconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Move(Vector2.Lerp(from, to, frame / (float)frames));
        }

        Release();
    }

    /// <summary>Turns the wheel over a point, the screen's centre by default; positive zooms in or scrolls up.</summary>
    public void Wheel(float notches, Vector2? point = null)
    {
        Target.Wheel(point ?? ScreenCentre, notches);
        NextFrame();
    }

    /// <summary>Twists two fingers; positive is anticlockwise.</summary>
    public void Twist(float degrees)
    {
        Target.Twist(degrees);
        NextFrame();
    }

    /// <summary>Scrolls down whatever is under <paramref name="point"/> until the target shows.</summary>
    public void ScrollTo(string target, Vector2? point = null)
    {
        for (var turns = 0; !Sees(target); turns++)
        {
            if (turns == 200)
            {
                throw Failure($"Scrolling did not bring up {Quoted(target)}");
            }

            Wheel(-1, point);
            Step(3);
        }
    }

    /// <summary>Types into the field that is being edited.</summary>
    public void Type(string text)
    {
        Target.Type(text);
        NextFrame();
    }

    /// <summary>Taps a field, replaces what it holds and ends the editing.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Target.Key("Control", down: true);
        Key("A");
        Target.Key("Control", down: false);
        Key("Backspace");
        Type(text);
        Key("Enter");
    }

    /// <summary>Strikes a key, such as "Enter" or "Escape" (the back key), or holds it for a while.</summary>
    public void Key(string name, float seconds = 0)
    {
        Target.Key(name, down: true);
        Step(Math.Max(1, Frames(seconds)));
        Target.Key(name, down: false);
        NextFrame();
    }

    /// <summary>Presses a key or lets it go, and lets no time pass, so that several can be down together.</summary>
    public void HoldKey(string name, bool down) => Target.Key(name, down);

    /// <summary>Runs to a place in a straight line, and returns on arrival.</summary>
    public void Walk(double latitude, double longitude)
    {
        Simulator.GoTo(latitude, longitude, atOnce: false);
        if (!Within(LongestWalk, () => !Simulator.IsWalking))
        {
            throw Failure($"{latitude} {longitude} is too far to walk");
        }

        NextFrame();
    }

    /// <summary>Is at a place at once, passing nothing on the way.</summary>
    public void JumpTo(double latitude, double longitude)
    {
        Simulator.GoTo(latitude, longitude, atOnce: true);
        Step(2);
    }

    public void Heading(float degrees) => Set(() => Simulator.Heading = degrees);

    /// <summary>Holds the phone tilted: from -1 to 1, x lowers the right edge and y the top edge.</summary>
    public void Tilt(float x, float y) => Set(() => Simulator.Tilt = new Vector2(x, y));

    public void Shake(float seconds)
    {
        Simulator.IsShaking = true;
        Wait(seconds);
        Simulator.IsShaking = false;
    }

    /// <summary>Keeps up a noise: 0 is silence and 1 a shout.</summary>
    public void Loud(float level) => Set(() => Simulator.Loudness = level);

    /// <summary>Holds a picture file in front of the camera; null puts it away.</summary>
    public void Camera(string? file) => Set(() => Simulator.ShowToCamera(file));

    public void Network(NetworkQuality mode) => Set(() => Simulator.Network = mode);

    public void Background(bool inBackground) => Set(() => Simulator.IsInBackground = inBackground);

    /// <summary>Writes the screen to a PNG file, and returns its full path.</summary>
    public string SaveScreen(string file)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Target.Screenshot());
        return path;
    }

    /// <summary>Lets one frame's time pass.</summary>
    protected abstract void NextFrame();

    protected virtual DriverException Failure(string reason) =>
        new($"{reason}. On the screen: {(Screen.Count == 0 ? "nothing" : string.Join("; ", Screen))}");

    private static int Frames(float seconds) => (int)MathF.Round(seconds * FramesPerSecond);

    private static string Quoted(string target) => target.StartsWith('#') ? target : $"\"{target}\"";

    private void Set(Action change)
    {
        change();
        NextFrame();
    }

    private bool Within(float seconds, Func<bool> condition)
    {
        for (var left = Frames(seconds); !condition(); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            NextFrame();
        }

        return true;
    }

    // What still slides in would be gone from under the finger; what never rests is tapped on the move.
    private Vector2 Reach(string target)
    {
        Vector2? Point() => FindAll(target).FirstOrDefault(item => item.Obstacle is null)?.Centre;

        Vector2? point = null;
        var framesInReach = 0;
        Within(TapPatience, () =>
        {
            var before = point;
            point = Point();
            framesInReach = point is null ? 0 : framesInReach + 1;
            return point is { } now && before is { } then && (Vector2.Distance(now, then) < 1 || framesInReach > FramesPerSecond);
        });
        return point ?? throw Failure($"{Quoted(target)} cannot be tapped: it is {Find(target).Obstacle}");
    }
}
