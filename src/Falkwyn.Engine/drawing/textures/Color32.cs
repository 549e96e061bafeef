namespace Falkwyn.Engine;

/// <summary>One pixel of a texture: four bytes, not premultiplied.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The four bytes as one number, red lowest: as they lie in memory on a little-endian processor.</summary>
    public uint Packed() => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    // One comparison rather than the four of the generated one: pixel loops compare colours by the million.
    public bool Equals(Color32 other) => Packed() == other.Packed();

    public override int GetHashCode() => (int)Packed();

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
