namespace Falkwyn.Bench;

/// <summary>What a screen did while it was left alone.</summary>
/// <param name="Changes">The frames whose pixels differed from those of the frame before.</param>
/// <param name="Bytes">What a frame without a change allocated, on average.</param>
internal sealed record Rest(int Redraws, int Changes, long Bytes)
{
    public const int Seconds = 2;

    /// <summary>Whether nothing moved on it, but for a clock that ticks once a second.</summary>
    public bool IsStill => Changes <= Seconds;

    public override string ToString() => !IsStill ? "moves" : $"{(Changes == 0 ? "still" : "ticks")}, {Bytes} B";
}
