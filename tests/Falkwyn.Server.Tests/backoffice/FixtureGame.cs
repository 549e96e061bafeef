/*
 * Gives a test its own copy of a game's folder in a temporary directory, to break as it likes. The
 * constructor copies the source once, Change and Picture then alter files under Folder, and
 * Dispose deletes the directory with the copies in it. The source is only read, so tests cannot
 * disturb one another through it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Falkwyn.Server.Tests;

/// <summary>A copy of the small game "well", or of a demo game, that a test may change.</summary>
internal sealed class FixtureGame : IDisposable
{
    public const string Id = "well";

    private readonly DirectoryInfo _parent = Directory.CreateTempSubdirectory("falkwyn-game-");
    private readonly string _source;

    public FixtureGame(string? demo = null)
    {
        _source = demo is null ? Path.Combine(AppContext.BaseDirectory, "fixtures", Id) : Path.Combine(ContentFolder.Games, demo);
        Folder = CopyAs(demo ?? Id);
    }

    public string Folder { get; }

    /// <summary>Makes another game beside this one.</summary>
    public string CopyAs(string id)
    {
        string folder = Path.Combine(_parent.FullName, id);
        // Copies from the source and not from Folder, so changes already made do not carry over.
        // File.Copy does not overwrite, so an id can be used only once in a fixture.
        foreach (string file in Directory.GetFiles(_source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder, Path.GetRelativePath(_source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }

    /// <summary>Sets a key of a file to JSON text, or removes it. With no key, that is done to the whole file, in the encoding given.</summary>
    public void Change(string file, string key, string? json, Encoding? encoding = null)
    {
        string path = Path.Combine(Folder, file);
        if (key.Length > 0)
        {
            JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
            string[] keys = key.Split('/');
            // Walks to the object that holds the last key: for "season/img" that is
            // root["season"]. The objects on the way must exist already, and a list cannot be
            // walked through.
            JsonObject parent = keys[..^1].Aggregate(root, (node, step) => node[step]!).AsObject();
            parent.Remove(keys[^1]);
            if (json is not null)
            {
                parent[keys[^1]] = JsonNode.Parse(json);
            }

            // From here json is the whole file's text and no longer null, so removing a key does
            // not delete the file below.
            json = root.ToJsonString();
        }

        File.Delete(path);
        if (json is not null)
        {
            File.WriteAllText(path, json, encoding ?? new UTF8Encoding(false));
        }
    }

    /// <summary>Writes a PNG whose header claims the size given, with one row of pixels behind it.</summary>
    public void Picture(string file, int width, int height)
    {
        using var bytes = new MemoryStream();
        bytes.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        Chunk(bytes, "IHDR", header);
        using (var row = new MemoryStream())
        {
            using (var deflate = new ZLibStream(row, CompressionLevel.Fastest, leaveOpen: true))
            {
                // One row is a filter byte and then a byte for each pixel, since the header says 8
                // bits and leaves the colour type at 0, greyscale. The height is only claimed:
                // 30000 x 30000 still means 30,001 bytes before they are compressed.
                deflate.Write(new byte[width + 1]);
            }

            // The deflate stream has to be closed first, as it writes its last bytes only then;
            // leaveOpen keeps row readable afterwards.
            Chunk(bytes, "IDAT", row.ToArray());
        }

        Chunk(bytes, "IEND", []);
        File.WriteAllBytes(Path.Combine(Folder, file), bytes.ToArray());

        static void Chunk(Stream to, string type, byte[] data)
        {
            // PNG's checksum covers the type and the data, while the length written before them
            // counts the data alone.
            byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
            var number = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
            to.Write(number);
            to.Write(typed);
            BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
            to.Write(number);
        }

        static uint Crc(byte[] data)
        {
            // The CRC-32 that PNG asks for, worked out bit by bit without a table.
            uint crc = 0xFFFFFFFF;
            foreach (byte b in data)
            {
                crc ^= b;
                for (int bit = 0; bit < 8; bit++)
                {
                    crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
                }
            }

            return ~crc;
        }
    }

    public void Dispose() => _parent.Delete(recursive: true);
}
