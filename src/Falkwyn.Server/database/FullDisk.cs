using Microsoft.Data.Sqlite;

namespace Falkwyn.Server;

/// <summary>
/// A disk with no room left. What cannot be stored is refused with that reason, which phones show as any refusal, and the cause is
/// logged once, until something can be stored again.
/// </summary>
internal sealed class FullDisk(ILogger log)
{
    private const int SqliteFull = 13;

    private int _reported;

    public static bool Is(Exception? error) => error switch
    {
        null => false,
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,

        // No space left on the device, or on Windows a disk or handle that is full.
        IOException io => (io.HResult & 0xFFFF) is 28 or 39 or 112,
        _ => Is(error.InnerException),
    };

    public CloudException Refuse(Exception error)
    {
        if (Interlocked.Exchange(ref _reported, 1) == 0)
        {
            log.LogError(error, "The disk is full: nothing more is stored until there is room");
        }

        return new CloudException(CloudError.Unavailable, "The server has no room left to store this. Please try again later.", error);
    }

    public void Stored()
    {
        if (Interlocked.Exchange(ref _reported, 0) == 1)
        {
            log.LogWarning("There is room on the disk again");
        }
    }
}
