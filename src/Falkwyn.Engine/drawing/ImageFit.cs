namespace Falkwyn.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Keeps its aspect and shows whole, centred.</summary>
    Contain,

    /// <summary>Keeps its aspect and covers the rectangle, cut equally at both ends.</summary>
    Cover,
}
