using System.Security.Cryptography;
using System.Text;

namespace Falkwyn.Engine;

/// <summary>Tile files kept between runs, the oldest dropped first. Any thread may use it; an unusable folder keeps nothing.</summary>
public sealed class TileDiskCache(string folder, long maxBytes = 128 << 20, TimeProvider? clock = null)
{
    private static readonly TimeSpan FreshFor = TimeSpan.FromDays(7);

    private readonly Lock _gate = new();
    private long? _size;

    private DateTime Now => (clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;

    internal (byte[] Bytes, bool IsFresh)? Read(string url)
    {
        try
        {
            var path = PathOf(url);
            lock (_gate)
            {
                return File.Exists(path) ? (File.ReadAllBytes(path), Now - File.GetLastWriteTimeUtc(path) < FreshFor) : null;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal void Write(string url, byte[] bytes)
    {
        try
        {
            lock (_gate)
            {
                var path = PathOf(url);
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, bytes);
                File.SetLastWriteTimeUtc(path, Now);
                _size += bytes.Length;
                if (_size is null || _size > maxBytes)
                {
                    Trim();
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The tile is on screen all the same, and is fetched again next time.
        }
    }

    private void Trim()
    {
        _size = 0;
        foreach (var file in new DirectoryInfo(folder).GetFiles("*.tile").OrderByDescending(file => file.LastWriteTimeUtc))
        {
            // Stopping short of the limit spares the next writes a listing of the folder.
            if (_size + file.Length <= maxBytes * 0.8)
            {
                _size += file.Length;
            }
            else
            {
                file.Delete();
            }
        }
    }

    // Hashed, because the address may hold a token.
    private string PathOf(string url) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))) + ".tile");
}
