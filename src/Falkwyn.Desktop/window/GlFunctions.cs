using System.Runtime.InteropServices;
using System.Text;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>Finds OpenGL's functions for Skia, steering it round two faults of drivers.</summary>
internal static unsafe class GlFunctions
{
    private static delegate* unmanaged<uint, int, byte**, int*, void> _shaderSource;

    public static nint Find(string name)
    {
        // GLX answers any name with an address, and Skia would crash calling the EGL functions that it is promised.
        var address = name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
        if (name != "glShaderSource" || address == 0)
        {
            return address;
        }

        _shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)address;
        return (nint)(delegate* unmanaged<uint, int, byte**, int*, void>)&SetShaderSource;
    }

    // Software OpenGL warps a turned picture that reaches beyond its target if its coordinates are declared "noperspective".
    // Skia declares that only where there is no perspective, so leaving it out changes nothing else.
    [UnmanagedCallersOnly]
    private static void SetShaderSource(uint shader, int count, byte** parts, int* lengths)
    {
        var source = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            source.Append(lengths is null || lengths[i] < 0 ? new string((sbyte*)parts[i]) : new string((sbyte*)parts[i], 0, lengths[i]));
        }

        fixed (byte* text = Encoding.UTF8.GetBytes(source.Replace("noperspective ", "").Append('\0').ToString()))
        {
            _shaderSource(shader, 1, &text, null);
        }
    }
}
