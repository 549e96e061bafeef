namespace Falkwyn.Engine;

/// <summary>A graphic that takes the pointer and draws nothing.</summary>
internal sealed class HitSurface : Graphic
{
    protected internal override void Draw(in DrawContext context)
    {
    }
}
