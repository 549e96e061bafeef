/*
 * Draws its camera's view directly on its own canvas, and compares the world's count of space
 * changes in each late update.
 */
namespace Falkwyn.Engine;

/// <summary>Shows what a camera sees.</summary>
public sealed class SpaceView : Graphic
{
    private long _changesSeen;

    public SpaceCamera? Camera { get; set => Change(ref field, value); }

    protected internal override void Draw(in DrawContext context) => Camera.OrNull()?.Draw(context.Canvas, context.Size);

    protected override void OnLateUpdate() => Change(ref _changesSeen, World.Use<SpaceChanges>().Count);
}
