namespace Falkwyn.Cloud;

/// <summary>Replaces a file in one step, so that neither a reader nor a crash meets half of it.</summary>
public static class AtomicFile
{
    /// <param name="ownerOnly">Keeps other users of the machine from reading the file, and from the folders made for it.</param>
    public static void Write(string file, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        if (ownerOnly)
        {
            OwnerOnly.CreateFolder(folder);
        }
        else
        {
            Directory.CreateDirectory(folder);
        }

        var draft = $"{file}.{Guid.NewGuid():N}~";
        try
        {
            using (var stream = ownerOnly ? OwnerOnly.Open(draft, FileMode.CreateNew) : new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
