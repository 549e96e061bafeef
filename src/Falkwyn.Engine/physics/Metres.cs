using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Falkwyn.Engine;

/// <summary>Converts between screen pixels and the solver's metres.</summary>
internal static class Metres
{
    // The solver moves nothing further than 2 m in a step, which at this scale is 10,000 pixels a second.
    public const float Pixels = 100;

    public static SolverVector ToMetres(this Vector2 pixels) => new(pixels.X / Pixels, pixels.Y / Pixels);

    public static Vector2 ToPixels(this SolverVector metres) => new(metres.X * Pixels, metres.Y * Pixels);
}
