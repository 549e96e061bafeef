namespace Falkwyn.Bench;

/// <summary>The scenes that try the engine by itself. Add a line to measure another.</summary>
internal static class BenchScenes
{
    public static IReadOnlyList<BenchScene> All { get; } =
    [
        new("tiles", TilePicture.FromNodes) { MaxFloors = 1.5, MaxLayouts = 0 },
        new("still", () => Page(out _)) { MaxLayouts = 0 },
        new("clock", () => Page(out var clock).With(new EachFrame(() => clock.Text = $"{Time.Frame}"))) { MaxLayouts = 4 },
        new("shaders", EffectScenes.EveryShader),
        new("burn", EffectScenes.BurningPage),
        new("masks", EffectScenes.MaskedPieces),
        new("map", MapScene.Build) { MaxFloors = 2 },
        new("heap", MotionScenes.Heap),
        new("scratch", ScratchScene.Build),
    ];

    // Some 130 nodes of nested rows and columns, of which a ticking clock should disturb only its own.
    private static Node Page(out Label clock) =>
        Column(
            8,
            Row(8, Text("My games", 32, Color.White, FontWeight.Bold).Grow(), Text(out clock, "0", 20, Color.White)),
            Column(8, [.. Enumerable.Range(1, 25).Select(Card)])).Pad(24).Fill().Background(Color.Hex(0x14172B));

    private static Node Card(int number) =>
        Row(
            16,
            Shape(Color.Hex(0x19C3B1), Box.Round).Size(44),
            Column(0, Text($"Game {number}", 18, Color.White, FontWeight.Bold), Text("Today, 10:00", 13, Color.Hex(0xA9AECF))).Grow())
        .Pad(12).Background(Color.Hex(0x1F2440), 20);
}
