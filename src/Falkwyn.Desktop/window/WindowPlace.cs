using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Falkwyn.Cloud;
using SkiaSharp;

namespace Falkwyn.Desktop;

/// <summary>
/// Where a profile's window lies on the desktop, kept in its folder with the name of the screen it is on. While the window is open
/// the profile holds a lock, by which the windows of other profiles know it is there, so that a new one opens beside those on its
/// screen rather than over them. A window also notes its folder on the desk, a folder that all windows of this account share and
/// that only this account may read, so that those of other data folders find it too.
/// </summary>
public sealed partial class WindowPlace : IDisposable
{
    /// <summary>Between two windows, which leaves room for the frames that the desktop draws round them.</summary>
    public const int Gap = 16;

    private const string PlaceFile = "window.json";
    private const string OpenFile = "window.open";
    private const string EntryPattern = "*.open";

    // An entry names a folder's full path, which no file system takes beyond this.
    private const int LongestEntry = 4096;

    // How long a window waits for another that is finding its place at the same moment.
    private static readonly TimeSpan TurnAtTheDesk = TimeSpan.FromSeconds(2);

    private readonly string _folder;
    private readonly string _desk;
    private readonly string? _screen;
    private readonly FileStream? _open;

    /// <param name="profileFolder">The profile's own folder.</param>
    /// <param name="desk">Where the open windows of every data folder note theirs; by default one folder for this account.</param>
    /// <param name="screen">The screen that the window opens on, as <see cref="ScreenOf"/> names it; null where it is not known.</param>
    public WindowPlace(string profileFolder, string? desk = null, string? screen = null)
    {
        _folder = Path.GetFullPath(profileFolder);
        _desk = desk ?? Desk;
        _screen = screen;
        _open = OpenLock.Take(Path.Combine(_folder, OpenFile));
        if (_open is not null)
        {
            Note();
        }
    }

    private static string Desk { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Falkwyn",
        "windows");

    // One entry for each profile folder, named for its path.
    private string DeskEntry =>
        Path.Combine(_desk, $"{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(_folder)))[..16]}.open");

    /// <summary>Whether this window holds its profile's lock, which a profile already open elsewhere keeps.</summary>
    internal bool IsHeld => _open is not null;

    /// <summary>Where the window was when it was last closed or moved, if ever.</summary>
    public SKRectI? Remembered => Read(_folder) is { } kept ? Rect(kept) : null;

    /// <summary>
    /// The places of the other windows that are open now on this window's screen: those of this data folder's profiles, and those on
    /// the desk. An entry of a window that closed without taking it away goes now.
    /// </summary>
    public IReadOnlyList<SKRectI> Others
    {
        get
        {
            var desk = OnDesk();
            var open = Siblings().Select(Path.GetFullPath).Concat(desk.Values).Distinct()
                .Where(folder => folder != _folder && IsOpen(folder))
                .ToList();
            // Asked again just before, as a window may have opened since.
            foreach (var (entry, folder) in desk.Where(named => named.Value != _folder && !open.Contains(named.Value)))
            {
                if (!IsOpen(folder))
                {
                    Forget(entry);
                }
            }

            // A place kept before screens were named is taken to be on this one.
            return [.. open.Select(Read).OfType<Kept>().Where(kept => kept.Screen is null || kept.Screen == _screen).Select(Rect)];
        }
    }

    /// <summary>
    /// The name of the screen that a window of this video driver opens on: an X display and its screen, or a Wayland display, as
    /// the environment gives them; null where it does not.
    /// </summary>
    public static string? ScreenOf(string? driver, Func<string, string?> environment) => driver switch
    {
        // ":0" is the first screen of its display, as ":0.0" is.
        "x11" when environment("DISPLAY") is { Length: > 0 } display =>
            $"x11 {(display[(display.LastIndexOf(':') + 1)..].Contains('.', StringComparison.Ordinal) ? display : display + ".0")}",
        "wayland" when environment("WAYLAND_DISPLAY") is { Length: > 0 } display => $"wayland {display}",
        _ => null,
    };

    /// <summary>
    /// Chooses the window's place from those of the others open on its screen and notes it at once, before the window shows: a
    /// window that opens meanwhile waits for this one's turn, and then opens beside it.
    /// </summary>
    public SKRectI Claim(Func<IReadOnlyList<SKRectI>, SKRectI> choose)
    {
        using var turn = TakeTurn();
        var place = choose(Others);
        Keep(place);
        return place;
    }

    /// <summary>
    /// The first corner beside the open windows, right of them and then left, at which a window of this size lies within the usable
    /// area and over none of them; else a step down from the last one. The first window takes the left of two places in the middle,
    /// so that a second fits beside it.
    /// </summary>
    public static SKPointI Beside(SKRectI usable, SKSizeI size, IReadOnlyList<SKRectI> open)
    {
        if (open.Count == 0)
        {
            return new SKPointI(
                usable.Left + Math.Max(0, (usable.Width - (2 * size.Width) - Gap) / 2),
                usable.Top + Math.Max(0, (usable.Height - size.Height) / 2));
        }

        var corners = open.SelectMany(other => new[]
        {
            new SKPointI(other.Right + Gap, other.Top),
            new SKPointI(other.Left - Gap - size.Width, other.Top),
        });
        foreach (var corner in corners)
        {
            var place = SKRectI.Create(corner, size);
            if (usable.Contains(place) && !open.Any(other => SKRectI.Inflate(other, Gap - 1, Gap - 1).IntersectsWith(place)))
            {
                return corner;
            }
        }

        var last = open[^1];
        return new SKPointI(
            Math.Clamp(last.Left + (2 * Gap), usable.Left, Math.Max(usable.Left, usable.Right - size.Width)),
            Math.Clamp(last.Top + (2 * Gap), usable.Top, Math.Max(usable.Top, usable.Bottom - size.Height)));
    }

    /// <summary>
    /// A kept place moved within the usable area of the screen that it opens on, at its own size where that fits, and else made
    /// smaller at the same proportions, though never below <paramref name="least"/>: a window kept on a larger screen would otherwise
    /// reach past this one's edges, where nothing brings it back.
    /// </summary>
    public static SKRectI Within(SKRectI usable, SKRectI kept, SKSizeI least)
    {
        var scale = Math.Min(1, Math.Min((float)usable.Width / kept.Width, (float)usable.Height / kept.Height));
        var size = new SKSizeI(
            Math.Max(least.Width, (int)(kept.Width * scale)),
            Math.Max(least.Height, (int)(kept.Height * scale)));
        return SKRectI.Create(
            Math.Clamp(kept.Left, usable.Left, Math.Max(usable.Left, usable.Right - size.Width)),
            Math.Clamp(kept.Top, usable.Top, Math.Max(usable.Top, usable.Bottom - size.Height)),
            size.Width,
            size.Height);
    }

    public void Keep(SKRectI place)
    {
        try
        {
            AtomicFile.Write(
                Path.Combine(_folder, PlaceFile), JsonSerializer.SerializeToUtf8Bytes(Kept.Of(place, _screen), KeptJson.Default.Kept));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A place not kept only means that the window opens elsewhere next time.
        }
    }

    public void Dispose()
    {
        if (_open is not null)
        {
            Forget(DeskEntry);
            _open.Dispose();
        }
    }

    private static void Forget(string entry)
    {
        try
        {
            File.Delete(entry);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An entry left behind names a folder that is not open, and is passed over.
        }
    }

    private IEnumerable<string> Siblings() =>
        Path.GetDirectoryName(_folder) is { } profiles && Directory.Exists(profiles) ? Directory.GetDirectories(profiles) : [];

    /// <summary>The folders that the desk names, by their entries.</summary>
    private Dictionary<string, string> OnDesk()
    {
        Dictionary<string, string> folders = [];
        try
        {
            // What else lies there is an entry still being written.
            foreach (string entry in Directory.Exists(_desk) ? Directory.GetFiles(_desk, EntryPattern) : [])
            {
                if (ReadEntry(entry)?.Trim() is not { } folder)
                {
                    continue;
                }

                if (Path.IsPathFullyQualified(folder))
                {
                    folders[entry] = Path.GetFullPath(folder);
                }
                else
                {
                    Forget(entry);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A desk that cannot be read only means that a window may open over another.
        }

        return folders;
    }

    /// <summary>
    /// An entry's text; null for anything but a small regular file, such as a link, which might lead to a device that reads without
    /// end, or a pipe, which would have the reader wait for a writer.
    /// </summary>
    private static string? ReadEntry(string entry)
    {
        try
        {
            return ReadSmallFile(entry);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? ReadSmallFile(string entry)
    {
        var file = new FileInfo(entry);
        if (file.LinkTarget is not null || file.Length > LongestEntry)
        {
            return null;
        }

        if (!OperatingSystem.IsLinux())
        {
            return File.ReadAllText(entry);
        }

        using var handle = OpenLock.OpenForReading(entry);
        if (handle is null)
        {
            return null;
        }

        try
        {
            // A pipe cannot be read at an offset, and a device that reads without end gives more than an entry holds.
            var text = new byte[LongestEntry + 1];
            var length = RandomAccess.Read(handle, text, 0);
            return length > LongestEntry ? null : Encoding.UTF8.GetString(text, 0, length);
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Waits while another window finds its place, up to a moment; then goes on all the same.</summary>
    private FileStream? TakeTurn()
    {
        var until = DateTime.UtcNow + TurnAtTheDesk;
        while (true)
        {
            try
            {
                ClaimDesk();
                var turns = $"{Path.TrimEndingDirectorySeparator(_desk)}.lock";
                OwnerOnly.Create(turns);
                return new FileStream(turns, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < until)
            {
                Thread.Sleep(10);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    // The desk tells where this account's windows are, and names their folders, for this account alone.
    private void ClaimDesk() => OwnerOnly.ClaimFolder(_desk);

    private void Note()
    {
        try
        {
            ClaimDesk();
            AtomicFile.Write(DeskEntry, Encoding.UTF8.GetBytes(_folder), ownerOnly: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Unnoted, the window is still found by the other profiles of its own data folder.
        }
    }

    private static Kept? Read(string folder)
    {
        try
        {
            var kept = JsonSerializer.Deserialize(File.ReadAllBytes(Path.Combine(folder, PlaceFile)), KeptJson.Default.Kept);
            return kept is { Width: > 0, Height: > 0 } ? kept : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static SKRectI Rect(Kept kept) => SKRectI.Create(kept.X, kept.Y, kept.Width, kept.Height);

    private static bool IsOpen(string folder) => OpenLock.IsHeld(Path.Combine(folder, OpenFile));

    private sealed record Kept(int X, int Y, int Width, int Height, string? Screen = null)
    {
        public static Kept Of(SKRectI place, string? screen) => new(place.Left, place.Top, place.Width, place.Height, screen);
    }

    // Made at build time: the window notes its place in its first frame, where reading the type by reflection would take longer
    // than the rest of that frame's work.
    [JsonSerializable(typeof(Kept))]
    private sealed partial class KeptJson : JsonSerializerContext;
}
