using Falkwyn.Desktop;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Falkwyn.Bench;

/// <summary>The floor for starting: a process that opens a window as large as the phone's, draws a circle in it and ends.</summary>
internal static class BareWindow
{
    public const string Name = "bare-window";

    public static int Show()
    {
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var size = PhoneWindow.FirstSize();
        using var surface = (IWindowSurface?)GlSurface.Open(Name, size, 0) ?? new CpuSurface(Name, size, 0);
        using var paint = new SKPaint { IsAntialias = true };
        surface.Show(canvas =>
        {
            canvas.Clear(SKColors.White);
            canvas.DrawCircle(100, 100, 50, paint);
        });
        Console.Error.WriteLine(PhoneWindow.FirstFrameNote);
        return 0;
    }
}
