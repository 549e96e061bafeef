using System.Text.RegularExpressions;

namespace Falkwyn.Desktop;

/// <summary>The data folders of the phones on this computer.</summary>
public static partial class Profile
{
    /// <summary>Makes a profile's folder, and makes sure that it can be written.</summary>
    /// <exception cref="LaunchException">The name or the folder is unusable.</exception>
    public static string Prepare(string dataFolder, string name)
    {
        if (!PlainName().IsMatch(name))
        {
            throw new LaunchException($"\"{name}\" cannot name a profile: use up to 40 letters, digits, \"-\" and \"_\".");
        }

        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "profiles", name)).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder {dataFolder} cannot be written; choose another with --data. {error.Message}");
        }
    }

    [GeneratedRegex(@"\A[\w-]{1,40}\z")]
    private static partial Regex PlainName();
}
