using Falkwyn.Desktop;
using SkiaSharp;

namespace Falkwyn.Bench;

/// <summary>
/// One phone, driven as in a test, whose frames are timed and drawn on the CPU at 540 x 1170. The floor is drawn between them, so
/// that whatever else the machine is doing weighs on both alike.
/// </summary>
internal sealed class BenchStage : Stage
{
    private const float Scale = 0.5f;
    private const int WatchedFrames = 200;
    private const int RestFrames = Rest.Seconds * PhoneDriver.FramesPerSecond;

    private static readonly SKImageInfo Picture = new(540, 1170);

    private readonly SKSurface _screen = NewSurface();
    private readonly SKSurface _floor = NewSurface();
    private FrameCost _last;
    private bool _isWatching;

    public BenchStage() => Phone = AddPhone("ann", setup => new Phone(setup));

    public TestPhone Phone { get; }

    public ScreenCosts Costs { get; init; } = new();

    /// <summary>A folder for a picture of each screen that is watched.</summary>
    public DirectoryInfo? Shots { get; init; }

    /// <summary>Names the screen that the frame just run counts for; null for none.</summary>
    public Func<string?> Subject { get; set; } = () => null;

    /// <summary>Whether the player stops to <see cref="Watch"/> a screen on first meeting it.</summary>
    public Predicate<string> StopsAt { get; set; } = _ => false;

    /// <summary>Whether something is meant to move though it may not show, as a hidden POI's pulse behind a dialog.</summary>
    public Func<bool> IsAnimating { get; set; } = () => false;

    public int FramesToAFloor { get; set; } = 40;

    /// <summary>Leaves the phone alone for some seconds, and notes what the screen does in the last of them.</summary>
    public void Watch(string name)
    {
        _isWatching = true;
        for (var frame = RestFrames; frame < WatchedFrames && Subject() == name; frame++)
        {
            Phone.Step();
        }

        if (Subject() == name)
        {
            Costs[name].Rest = WatchRest();
            Shoot(name);
        }

        _isWatching = false;
    }

    public void Shoot(string name)
    {
        if (Shots is not null)
        {
            Phone.SaveScreen(Path.Combine(Shots.FullName, $"{name}.png"));
        }
    }

    protected override void Step(IDrivenPhone phone)
    {
        var (world, display) = (World.Current, Display.Phone);
        Action step = phone.Step;
        Action draw = () => display.Draw(_screen.Canvas);
        var (layouts, bytes) = (world.LayoutCount, GC.GetAllocatedBytesForCurrentThread());
        var logic = Samples.Time(step);
        double? drawing = display.NeedsRedraw ? Samples.Time(draw) : null;
        _last = new FrameCost(logic, drawing, GC.GetAllocatedBytesForCurrentThread() - bytes, world.LayoutCount - layouts);
        if (Subject() is { } name)
        {
            Count(Costs[name]);
        }
    }

    private static SKSurface NewSurface()
    {
        var surface = SKSurface.Create(Picture);
        surface.Canvas.Scale(Scale);
        return surface;
    }

    private void Count(ScreenCost cost)
    {
        if (cost.Frames % FramesToAFloor == 0)
        {
            cost.Floor.Add(Samples.Time(() => TilePicture.DrawStraight(_floor.Canvas)));
        }

        cost.Add(_last);
        if (cost.Rest is null && !_isWatching && StopsAt(cost.Name))
        {
            Watch(cost.Name);
        }
    }

    private Rest WatchRest()
    {
        using var pixels = _screen.PeekPixels();
        var before = pixels.GetPixelSpan().ToArray();
        var (redraws, changes, bytes) = (0, 0, 0L);
        for (var frame = 0; frame < RestFrames; frame++)
        {
            Phone.Step();
            redraws += _last.DrawMs is null ? 0 : 1;
            if (pixels.GetPixelSpan().SequenceEqual(before) && (_last.DrawMs is null || !IsAnimating()))
            {
                bytes += _last.Bytes;
            }
            else
            {
                changes++;
                pixels.GetPixelSpan().CopyTo(before);
            }
        }

        return new Rest(redraws, changes, bytes / Math.Max(1, RestFrames - changes));
    }
}
