using SDL;
using SkiaSharp;

namespace Falkwyn.Desktop;

/// <summary>A window and the means of drawing in it.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Paints the whole window, in its own pixels, and shows the result.</summary>
    void Show(Action<SKCanvas> paint);
}
