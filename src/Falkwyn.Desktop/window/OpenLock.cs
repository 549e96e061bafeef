using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Falkwyn.Desktop;

/// <summary>
/// The lock by which a window says that it is open, held for the window's life. On Linux another window tests it without taking
/// it, so that a window opening at that moment never finds its own lock taken; elsewhere the test takes it for a moment.
/// </summary>
internal static class OpenLock
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int GetLock = 36;
    private const int SetLock = 37;
    private const short WriteLock = 1;
    private const short Unlocked = 2;
    private const int TryAgain = 11;
    private const int Denied = 13;

    /// <summary>The file held by this process until it is disposed; null when another holds it, or it cannot be made.</summary>
    public static FileStream? Take(string file)
    {
        FileStream stream;
        try
        {
            // The whole-file lock that FileShare.None takes is the one that earlier builds test by taking it.
            stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (OperatingSystem.IsLinux() && !Lock(stream.SafeFileHandle))
        {
            stream.Dispose();
            return null;
        }

        return stream;
    }

    /// <summary>Whether a window holds the file.</summary>
    public static bool IsHeld(string file)
    {
        if (!File.Exists(file))
        {
            return false;
        }

        if (!OperatingSystem.IsLinux())
        {
            using var free = Take(file);
            return free is null;
        }

        using var handle = OpenForReading(file);
        if (handle is null)
        {
            return File.Exists(file);
        }

        var asked = new Flock { Type = WriteLock };
        if (fcntl(handle, GetLock, ref asked) == 0)
        {
            return asked.Type != Unlocked;
        }

        // A system without such locks: the test takes the lock for a moment after all.
        using var taken = Take(file);
        return taken is null;
    }

    /// <summary>
    /// Opens a file for reading without waiting, as a pipe would have a reader wait for a writer; null where it cannot be opened.
    /// On Linux only.
    /// </summary>
    public static SafeFileHandle? OpenForReading(string file)
    {
        var handle = open(file, ReadOnly | NonBlocking | CloseOnExec);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return null;
        }

        return handle;
    }

    // An open file description's lock, which conflicts with another description's even in the same process. Where the system has
    // no such locks, the whole-file lock alone stands.
    private static bool Lock(SafeFileHandle handle)
    {
        var wanted = new Flock { Type = WriteLock };
        return fcntl(handle, SetLock, ref wanted) == 0 || Marshal.GetLastPInvokeError() is not (TryAgain or Denied);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern SafeFileHandle open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(SafeFileHandle handle, int command, ref Flock flock);

    // As the C library lays it out on 64-bit Linux: the whole file, from its start.
    [StructLayout(LayoutKind.Sequential)]
    private struct Flock
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;
        public int Pid;
    }
}
