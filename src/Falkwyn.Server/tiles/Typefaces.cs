using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>The faces embedded in the server, which cannot count on any being installed.</summary>
internal static class Typefaces
{
    public static SKTypeface SemiBold { get; } = Load("OpenSans-SemiBold.ttf");

    public static SKTypeface Bold { get; } = Load("OpenSans-Bold.ttf");

    private static SKTypeface Load(string name) => SKTypeface.FromStream(typeof(Typefaces).Assembly.GetManifestResourceStream(name));
}
