/*
 * Fixes the colours that the simulator's cards, pills and hints share, so a change here shows
 * wherever one is named. Secondary marks what is lit or in use, and a lit pill writes its caption
 * in Ink.
 */
namespace Falkwyn.Desktop;

/// <summary>The colours of the simulator, which do not follow the app's seasons.</summary>
internal static class Palette
{
    public static readonly Color Backdrop = Color.Hex(0xD9DAE6);
    public static readonly Color Ink = Color.Hex(0x14172B);
    public static readonly Color Surface = Color.Hex(0x1F2440);
    public static readonly Color Raised = Color.Hex(0x2B3158);
    public static readonly Color Primary = Color.Hex(0xE60A8E);
    public static readonly Color Secondary = Color.Hex(0x19C3B1);
    public static readonly Color Gold = Color.Hex(0xFFC247);
    public static readonly Color Text = Color.Hex(0xF6F4FF);
    public static readonly Color Muted = Color.Hex(0xA9AECF);
}
