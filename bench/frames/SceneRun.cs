/*
 * Measures a scene wholly within the constructor: it builds the scene on a fresh phone, runs
 * untimed warm-up frames, then for each measured frame takes the floor, a phone step and, if the
 * display asks for it, a draw. The results are read afterwards through the properties, and Misses
 * holds them against the limits that the scene itself carries.
 */
using Falkwyn.Desktop;
using Falkwyn.Driver;
using SkiaSharp;

namespace Falkwyn.Bench;

/// <summary>
/// One scene's frames, stepped and drawn on the CPU as a window of half the display's size would. The floor is drawn between
/// them, so that whatever else the machine is doing weighs on both alike.
/// </summary>
internal sealed class SceneRun
{
    private const int WarmUpFrames = 20;
    private const float Scale = 0.5f;

    public SceneRun(BenchScene scene, int frames, DirectoryInfo? shots)
    {
        Scene = scene;
        var folder = Directory.CreateTempSubdirectory("falkwyn-bench-");
        // Declared before the phone because using variables are disposed in reverse order: the
        // phone is closed first, and only then is its folder deleted.
        using var cleanUp = new Deleting(folder);
        using var phone = new Phone(new PhoneSetup(folder.FullName, TimeProvider.System, Seed: 1));
        var world = phone.World;
        world.Run(() => Scenes.Add(Screen(0, scene.Build())));
        var display = Display.Phone;
        using var surface = SKSurface.Create(new SKImageInfo((int)(display.Width * Scale), (int)(display.Height * Scale)));
        var canvas = surface.Canvas;
        canvas.Scale(Scale);

        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            phone.Step();
            display.Draw(canvas);
        }

        // Read after the warm-up, so that the layouts of opening the scene do not count.
        var layoutsBefore = world.LayoutCount;
        for (var frame = 0; frame < frames; frame++)
        {
            // DrawStraight restores the canvas state that it changes, so the half scale set above
            // still holds for the scene's draw.
            Floor.Take(() => TilePicture.DrawStraight(canvas));
            Logic.Take(phone.Step);
            if (display.NeedsRedraw)
            {
                Draw.Take(() => display.Draw(canvas));
            }
        }

        LayoutsPerFrame = (double)(world.LayoutCount - layoutsBefore) / frames;
        if (shots is not null)
        {
            shots.Create();
            // Drawn once more without asking NeedsRedraw, since the floor was painted over the
            // same surface.
            display.Draw(canvas);
            Save(surface, Path.Combine(shots.FullName, $"{scene.Name}.png"));
            TilePicture.DrawStraight(canvas);
            Save(surface, Path.Combine(shots.FullName, "floor.png"));
        }
    }

    public BenchScene Scene { get; }

    public Samples Logic { get; } = new();

    /// <summary>Only the frames that had to be drawn.</summary>
    public Samples Draw { get; } = new();

    public Samples Floor { get; } = new();

    public double LayoutsPerFrame { get; }

    /// <summary>
    /// For example, 1 ms of logic and 3 ms of drawing over a floor of 2 ms make 2 floors. Draw
    /// holds no frames that were skipped, so its median is not pulled down by them.
    /// </summary>
    public double Floors => (Logic.Median + Draw.Median) / Floor.Median;

    public long BytesPerFrame => (Logic.Bytes + Draw.Bytes) / Logic.Count;

    public IEnumerable<string> Misses()
    {
        if (Floors > Scene.MaxFloors)
        {
            yield return $"{Scene.Name} costs {Floors:F2} floors, over {Scene.MaxFloors}";
        }

        if (Logic.Median > Scene.MaxLogicMs)
        {
            yield return $"{Scene.Name} takes {Logic.Median:F2} ms of logic, over {Scene.MaxLogicMs}";
        }

        if (LayoutsPerFrame > Scene.MaxLayouts)
        {
            yield return $"{Scene.Name} lays out {LayoutsPerFrame:F1} nodes a frame, over {Scene.MaxLayouts}";
        }

        // The two worst times may come from different frames, so their sum can exceed any single
        // frame.
        if (Logic.Worst + Draw.Worst > Scene.MaxSlowFrameMs)
        {
            yield return $"{Scene.Name} takes {Logic.Worst + Draw.Worst:F1} ms for a slow frame, over {Scene.MaxSlowFrameMs}";
        }

        if (Scene.IsStill && (BytesPerFrame >= 1024 || Draw.Count > 0))
        {
            yield return $"{Scene.Name} allocates {BytesPerFrame} bytes a frame and was redrawn {Draw.Count} times";
        }
    }

    private static void Save(SKSurface surface, string path)
    {
        using var picture = surface.Snapshot();
        using var file = picture.Encode();
        File.WriteAllBytes(path, file.ToArray());
    }

    private sealed class Deleting(DirectoryInfo folder) : IDisposable
    {
        public void Dispose() => folder.Delete(recursive: true);
    }
}
