namespace FKW.Common.UI;

/// <summary>How a narrative page comes and goes. A page that turns by <see cref="NONE"/> is never hidden.</summary>
public enum FKW_PageTurns
{
    INSTANT,
    NONE,
    SCALE_LEFT,
    SCALE_RIGHT,
    SCALE_DOWN,
    SCALE_TOP,
    SCALE_CENTER,
    BURN,
    GLITCH,
}
