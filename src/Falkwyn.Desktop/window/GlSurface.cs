using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>Draws a window with OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    // About what the screen on show and the one before it draw. Skia would keep 256 MB, which without a graphics card of its own is
    // the computer's memory; software OpenGL copies each picture as it is first drawn, so what the cache keeps is kept twice.
    private const int TextureBytes = 24 << 20;

    // Textures that no frame has drawn for this long are let go of: the pictures and layers of screens that were left. A screen
    // that comes back after it has them drawn again, at the cost of a copy each.
    private static readonly TimeSpan Unused = TimeSpan.FromSeconds(1);

    private readonly Stopwatch _sinceCleanUp = Stopwatch.StartNew();

    private SDL_GLContextState* _gl;
    private GRGlInterface? _functions;
    private GRContext? _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    public SDL_Window* Window { get; private set; }

    /// <summary>Null when this computer has no usable OpenGL.</summary>
    public static GlSurface? Open(string title, SKSizeI size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var surface = new GlSurface { Window = SDL_CreateWindow(title, size.Width, size.Height, flags) };
        if (surface.Window is not null && surface.CreateContext())
        {
            return surface;
        }

        Log.Warning($"OpenGL is not available, so the processor draws. {SDL_GetError()}");
        surface.Dispose();
        return null;
    }

    public void Show(Action<SKCanvas> paint)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (_target?.Size != new SKSizeI(width, height))
        {
            _surface?.Dispose();
            _target?.Dispose();
            var screen = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, screen);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (_surface is not null)
        {
            paint(_surface.Canvas);
            _context!.Flush();
            SDL_GL_SwapWindow(Window);
            CleanUp();
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
        _functions?.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(Window);
    }

    // What the cache lets go of is handed back to the system, since software OpenGL keeps its textures in the process's own memory.
    private void CleanUp()
    {
        if (_sinceCleanUp.Elapsed < Unused)
        {
            return;
        }

        _sinceCleanUp.Restart();
        _context!.GetResourceCacheUsage(out _, out var before);
        _context.PurgeUnusedResources((long)Unused.TotalMilliseconds);
        _context.GetResourceCacheUsage(out _, out var after);
        if (after < before)
        {
            NativeHeap.GiveBack();
        }
    }

    private bool CreateContext()
    {
        _gl = SDL_GL_CreateContext(Window);
        if (_gl is null)
        {
            return false;
        }

        // The frame loop keeps its own time.
        SDL_GL_SetSwapInterval(0);

        _functions = GRGlInterface.Create(GlFunctions.Find);
        _context = _functions is null ? null : GRContext.CreateGl(_functions);
        _context?.SetResourceCacheLimit(TextureBytes);
        return _context is not null;
    }
}
