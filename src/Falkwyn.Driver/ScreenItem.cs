namespace Falkwyn.Driver;

/// <summary>Something that can be seen on the phone, with its rectangle in screen pixels (origin bottom-left).</summary>
/// <param name="Name">The name of its node.</param>
/// <param name="Text">What it says, without markup; null when it is no text.</param>
/// <param name="IsControl">Whether it takes pointer input itself.</param>
/// <param name="Obstacle">Why a tap on its centre would not reach it; null when it would.</param>
public sealed record ScreenItem(string Name, string? Text, bool IsControl, float X, float Y, float Width, float Height, string? Obstacle)
{
    public Vector2 Centre => new(X + (Width / 2), Y + (Height / 2));

    public override string ToString()
    {
        var what = Text is null ? $"#{Name}" : $"\"{Text}\"";
        var state = IsControl && Obstacle is not null ? $" ({Obstacle})" : "";
        return $"{what} at {Centre.X:0} {Centre.Y:0}{state}";
    }
}
