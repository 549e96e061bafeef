namespace FKW.Common.UI;

/// <summary>The app's own colours. What a game may rebrand goes through a theme slot instead: see <see cref="Kit.Themed"/>.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x14172B);
    public static readonly Color Well = Color.Hex(0x0E1020);
    public static readonly Color Surface = Color.Hex(0x1F2440);
    public static readonly Color Raised = Color.Hex(0x2B3158);
    public static readonly Color Outline = Color.Hex(0x565D8F);
    public static readonly Color Primary = Color.Hex(0xE60A8E);
    public static readonly Color Secondary = Color.Hex(0x19C3B1);
    public static readonly Color Gold = Color.Hex(0xFFC247);
    public static readonly Color Text = Color.Hex(0xF6F4FF);
    public static readonly Color Muted = Color.Hex(0xA9AECF);
    public static readonly Color Success = Color.Hex(0x3DD68C);
    public static readonly Color Warning = Color.Hex(0xFFB020);
    public static readonly Color Error = Color.Hex(0xFF5A5F);

    /// <summary>Dims what lies behind a dialog or a sheet.</summary>
    public static readonly Color Scrim = Color.Hex(0x0B0D1A, 0.72f);
}
