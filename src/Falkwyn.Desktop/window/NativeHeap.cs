using System.Runtime.InteropServices;

namespace Falkwyn.Desktop;

/// <summary>
/// The C allocator under the drawing libraries. Software OpenGL keeps its textures there, so what the allocator holds on to after a
/// screen is left counts against the phone's memory.
/// </summary>
internal static class NativeHeap
{
    // Pictures and textures of at least this many bytes get pages of their own, which go back to the system as soon as they are freed.
    private const int LargeBlockBytes = 128 << 10;

    private const int MmapThresholdOption = -3;

    /// <summary>Keeps large blocks out of the shared heap, where the allocator would otherwise raise the limit as they come and go.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => mallopt(MmapThresholdOption, LargeBlockBytes));
        }
    }

    /// <summary>Hands freed pages in the shared heap back to the system. It costs well under a frame.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => malloc_trim(0));
        }
    }

    private static void Call(Func<int> function)
    {
        try
        {
            function();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, which manages its memory by itself.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint keep);
}
