namespace Falkwyn.Engine;

/// <summary>A position in tiles at some zoom: x grows eastwards from the date line, y southwards from the top of the map.</summary>
public readonly record struct TilePoint(double X, double Y)
{
    public static TilePoint Lerp(TilePoint from, TilePoint to, double amount) =>
        new(double.Lerp(from.X, to.X, amount), double.Lerp(from.Y, to.Y, amount));

    public double DistanceTo(TilePoint other) => double.Hypot(other.X - X, other.Y - Y);
}
