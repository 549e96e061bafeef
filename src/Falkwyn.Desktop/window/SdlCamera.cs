/*
 * Finds, opens and reads one camera through SDL, handing out its frames as Skia images. First
 * starts SDL's camera subsystem and picks the id that Open uses; TakeFrame can then be called
 * again and again until Dispose closes the camera.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>The computer's first camera.</summary>
internal sealed unsafe class SdlCamera : IRealCamera
{
    private readonly SDL_Camera* _camera;

    private SdlCamera(SDL_Camera* camera) => _camera = camera;

    public static SDL_CameraID? First()
    {
        using var cameras = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA) ? SDL_GetCameras() : null;
        return cameras is { Count: > 0 } ? cameras[0] : null;
    }

    public static SdlCamera? Open()
    {
        var camera = First() is { } id ? SDL_OpenCamera(id, null) : null;
        if (camera is null)
        {
            Log.Warning($"The computer's camera cannot be used. {SDL_GetError()}");
            return null;
        }

        return new SdlCamera(camera);
    }

    /// <summary>
    /// Does not wait: null means that no new frame is ready, or that it could not be converted.
    /// </summary>
    public SKImage? TakeFrame()
    {
        var frame = SDL_AcquireCameraFrame(_camera, null);
        if (frame is null)
        {
            return null;
        }

        // The frame belongs to the camera and must go back to it, so its pixels are first
        // converted into a separate surface.
        var converted = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_ReleaseCameraFrame(_camera, frame);
        if (converted is null)
        {
            return null;
        }

        var layout = new SKImageInfo(converted->w, converted->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
        // Copies the pixels, so the image outlives the surface destroyed next.
        var image = SKImage.FromPixelCopy(layout, converted->pixels, converted->pitch);
        SDL_DestroySurface(converted);
        return image;
    }

    public void Dispose() => SDL_CloseCamera(_camera);
}
