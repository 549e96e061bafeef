namespace Falkwyn.Engine;

/// <summary>
/// Content with a natural size, such as text or a column. Its node takes that size along each axis that nothing else decides.
/// Call <see cref="Node.InvalidateLayout"/> when the answers change.
/// </summary>
public interface ILayoutSource
{
    float PreferredWidth();

    float PreferredHeight(float width);
}
