/*
 * Saves each picture as a new PNG file under a folder per album, cleaning both names first;
 * refusals and disk errors come back as null.
 */
namespace Falkwyn.Engine;

/// <summary>A gallery whose albums are folders. Given permissions, it refuses pictures without the one for storage.</summary>
public sealed class FolderGallery(string folder, IPermissions? permissions = null) : IGallery
{
    public string? Save(byte[] png, string album, string name)
    {
        if (permissions?.IsGranted(Permission.Storage) == false)
        {
            return null;
        }

        try
        {
            var albumFolder = Directory.CreateDirectory(Path.Combine(folder, FileName(album))).FullName;
            // The extension goes first, or its dot would turn "cat.png" into "cat_png.png".
            var stem = Path.Combine(albumFolder, FileName(name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name));
            var path = stem + ".png";
            // A second "cat" becomes "cat (2).png".
            for (var copy = 2; Path.Exists(path); copy++)
            {
                path = $"{stem} ({copy}).png";
            }

            // CreateNew throws if the file has appeared since the check, which ends in null
            // instead of an overwrite.
            using var file = new FileStream(path, FileMode.CreateNew);
            file.Write(png);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The gallery cannot be written: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Separators and dots become underscores, so "a/b" stays one name, "a_b".
    /// </summary>
    private static string FileName(string text) =>
        string.Concat(text.Select(c => char.IsLetterOrDigit(c) || c is ' ' or '-' ? c : '_'));
}
