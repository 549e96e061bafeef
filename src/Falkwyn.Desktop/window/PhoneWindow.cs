using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>The desktop window: the phone's screen with the simulator's panel beside it.</summary>
internal sealed unsafe class PhoneWindow : IDisposable
{
    public const string FirstFrameNote = "The window shows its first frame.";

    private const float LargestFirstScale = 1.4f;
    private const float ShareOfScreen = 0.92f;
    private const float CornerRadius = 22;
    private const int IconSize = 128;
    private const int MostPassedOver = 3;

    private static readonly Color Backdrop = Color.Hex(0xD9DAE6);
    private static readonly Color Casing = Color.Hex(0x05060F);

    private const int LeastInSight = 100;

    private readonly IWindowSurface _surface;
    private readonly WindowPlace _place;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SdlSound? _speaker;
    private bool _isExposed = true;
    private bool _isBlank = true;
    private int _passedOver;

    /// <summary>Opens where the profile's window was last closed, or else beside the other windows open on the desktop.</summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    public PhoneWindow(string title, string profileFolder)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Falkwyn");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchException("There is no display to open a window on. Use --headless to run without one.");
        }

        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var size = FirstSize();
        _surface = (IWindowSurface?)GlSurface.Open(title, size, Flags) ?? new CpuSurface(title, size, Flags);
        SDL_SetWindowMinimumSize(Handle, LeastSize.Width, LeastSize.Height);
        _place = new WindowPlace(profileFolder, screen: WindowPlace.ScreenOf(SDL_GetCurrentVideoDriver(), Environment.GetEnvironmentVariable));
        Place(size);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle => _surface.Window;

    private static SKSizeI LeastSize => new((int)WindowLayout.Natural.Width / 2, (int)WindowLayout.Natural.Height / 2);

    public WindowLayout Layout
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return WindowLayout.Fit(width, height);
        }
    }

    /// <summary>Has the next <see cref="Draw"/> draw, even if neither display has changed.</summary>
    public void Expose() => _isExposed = true;

    /// <summary>Draws what has changed. A few late frames in a row are passed over, to keep the game's pace.</summary>
    public void Draw(Display phone, Display panel, bool isLate)
    {
        if (isLate && !_isBlank && ++_passedOver <= MostPassedOver)
        {
            return;
        }

        _passedOver = 0;
        if ((_isExposed || phone.NeedsRedraw || panel.NeedsRedraw) && !Device.App.IsInBackground)
        {
            _isExposed = false;
            Paint(phone, panel);
            if (_isBlank)
            {
                _isBlank = false;
                Log.Info(FirstFrameNote);
                FinishOpening();
            }
        }
    }

    /// <summary>Notes where the window is, for its next run and for the windows that other profiles open meanwhile.</summary>
    public void KeepPlace()
    {
        if (!SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            int x, y, width, height;
            SDL_GetWindowPosition(Handle, &x, &y);
            SDL_GetWindowSize(Handle, &width, &height);
            _place.Keep(SKRectI.Create(x, y, width, height));
        }
    }

    public void Dispose()
    {
        KeepPlace();
        _place.Dispose();
        _paint.Dispose();
        _speaker?.Dispose();
        _surface.Dispose();
        SDL_Quit();
    }

    /// <summary>Small enough for two windows side by side, so that two players can share a screen.</summary>
    public static SKSizeI FirstSize()
    {
        var screen = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        var fitting = SDL_GetDisplayUsableBounds(screen, &usable)
            ? WindowLayout.Fit((usable.w - WindowPlace.Gap) / 2f, usable.h).Scale * ShareOfScreen
            : 1;
        var scale = Math.Min(fitting, LargestFirstScale * Math.Max(1, SDL_GetDisplayContentScale(screen)));
        return new SKSizeI((int)(WindowLayout.Natural.Width * scale), (int)(WindowLayout.Natural.Height * scale));
    }

    private static SKRectI UsableBounds(SDL_DisplayID screen)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(screen, &usable) ? SKRectI.Create(usable.x, usable.y, usable.w, usable.h) : SKRectI.Empty;
    }

    // The place is noted before the first frame, so that a window started at the same moment opens beside this one.
    private void Place(SKSizeI size)
    {
        var place = _place.Claim(others =>
        {
            if (_place.Remembered is { } kept && IsInSight(kept))
            {
                var area = new SDL_Rect { x = kept.Left, y = kept.Top, w = kept.Width, h = kept.Height };
                return WindowPlace.Within(UsableBounds(SDL_GetDisplayForRect(&area)), kept, LeastSize);
            }

            return SKRectI.Create(WindowPlace.Beside(UsableBounds(SDL_GetPrimaryDisplay()), size, others), size);
        });
        SDL_SetWindowSize(Handle, place.Width, place.Height);
        SDL_SetWindowPosition(Handle, place.Left, place.Top);
    }

    // A place on a screen that has since been unplugged would hide the window.
    private static bool IsInSight(SKRectI place)
    {
        var area = new SDL_Rect { x = place.Left, y = place.Top, w = place.Width, h = place.Height };
        var seen = SKRectI.Intersect(UsableBounds(SDL_GetDisplayForRect(&area)), place);
        return seen.Width >= LeastInSight && seen.Height >= LeastInSight;
    }

    private void Paint(Display phone, Display panel) => _surface.Show(canvas =>
    {
        var layout = Layout;
        var (radius, bezel) = (CornerRadius * layout.Scale, WindowLayout.Bezel * layout.Scale);
        canvas.Clear(Backdrop.ToSkia());
        Show(canvas, phone, layout.Phone);
        Show(canvas, panel, layout.Panel);

        // Corners are painted over rather than clipped: a smooth clip would slow down everything drawn inside it.
        var body = SKRect.Inflate(layout.Phone, bezel, bezel);
        Frame(canvas, body, 0, body, radius + bezel, Backdrop);
        Frame(canvas, body, radius + bezel, layout.Phone, radius, Casing);
        Frame(canvas, layout.Panel, 0, layout.Panel, radius, Backdrop);
    });

    private static void Show(SKCanvas canvas, Display display, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / display.Width, area.Height / display.Height);
        display.Draw(canvas);
    }

    private void Frame(SKCanvas canvas, SKRect outside, float outerRadius, SKRect inside, float innerRadius, Color color)
    {
        using var outer = new SKRoundRect(SKRect.Inflate(outside, 1, 1), outerRadius + 1);
        using var inner = new SKRoundRect(inside, innerRadius);
        _paint.Color = color.ToSkia();
        canvas.DrawRoundRectDifference(outer, inner, _paint);
    }

    // What the first frame can do without comes after it: noting the window's place, the icon, and the speaker, which the mixer
    // then plays on.
    private void FinishOpening()
    {
        KeepPlace();
        SetIcon();
        _speaker = SdlSound.OpenSpeaker();
        AudioMixer.Current.Output = _speaker;
    }

    private void SetIcon()
    {
        var pixels = Art.Emblem.ToTexture(new Vector2(IconSize)).Pixels;
        fixed (Color32* start = pixels)
        {
            var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)start, IconSize * 4);
            SDL_FlipSurface(icon, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
    }
}
