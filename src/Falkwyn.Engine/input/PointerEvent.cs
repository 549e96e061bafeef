namespace Falkwyn.Engine;

/// <summary>What a pointer handler is told. Points are pixels of the display.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">The movement since the last drag event or the press; for the wheel, its notches in y, up positive.</param>
/// <param name="PressPosition">Where the press began.</param>
/// <param name="Hit">The topmost node under the pointer; when a drag begins, the node that was pressed.</param>
/// <param name="Id">The finger; the mouse is finger 0.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Hit, int Id = 0);
