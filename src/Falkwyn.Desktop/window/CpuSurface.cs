using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>Draws a window with the processor.</summary>
internal sealed unsafe class CpuSurface : IWindowSurface
{
    private SDL_Surface* _picture;

    public CpuSurface(string title, SKSizeI size, SDL_WindowFlags flags)
    {
        // Or SDL would try OpenGL once more behind the scenes, and remake the window to do so. X11 needs none.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Window = SDL_CreateWindow(title, size.Width, size.Height, flags);
        if (Window is null)
        {
            throw new LaunchException($"No window can be opened: {SDL_GetError()}");
        }
    }

    public SDL_Window* Window { get; }

    public void Show(Action<SKCanvas> paint)
    {
        var screen = SDL_GetWindowSurface(Window);
        if (screen is null)
        {
            return;
        }

        // The window's own pixels may be in any format; SDL converts as it copies.
        if (_picture is null || _picture->w != screen->w || _picture->h != screen->h)
        {
            SDL_DestroySurface(_picture);
            _picture = SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        var layout = new SKImageInfo(_picture->w, _picture->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(layout, _picture->pixels, _picture->pitch))
        {
            paint(surface.Canvas);
        }

        SDL_BlitSurface(_picture, null, screen, null);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(_picture);
        SDL_DestroyWindow(Window);
    }
}
