using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Falkwyn.Server;

/// <summary>Reads a content file as an organiser's editor wrote it, and says where it goes wrong as the editor counts: from 1.</summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions Syntax = new() { AllowDuplicateProperties = false, MaxDepth = TreePath.MaxDepth - 8 };

    /// <summary>The file's value, or why there is none: the key path where one is known, then the line and column.</summary>
    public static JsonNode? Parse(byte[] bytes, out (string Path, string Reason)? problem)
    {
        ReadOnlySpan<byte> text = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes;
        if (Utf8.ToUtf16(text, new char[text.Length], out int valid, out _, replaceInvalidSequences: false) == OperationStatus.InvalidData)
        {
            int line = text[..valid].Count((byte)'\n') + 1;
            problem = ("", $"line {line}: the byte 0x{text[valid]:X2} is not UTF-8; save the file with the encoding UTF-8");
            return null;
        }

        if (text.Trim(" \t\r\n"u8).IsEmpty)
        {
            problem = ("", "is empty, and must hold a JSON object");
            return null;
        }

        try
        {
            problem = null;
            return JsonNode.Parse(text, documentOptions: Syntax);
        }
        catch (JsonException error)
        {
            problem = Locate(text) ?? ("", error.Message);
            return null;
        }
    }

    /// <summary>Reads the text again token by token, keeping the keys that lead to where it stops.</summary>
    private static (string, string)? Locate(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = Syntax.MaxDepth });
        var open = new Stack<Container>();
        bool named = false;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    string key = reader.GetString()!;
                    named = true;
                    if (!open.Peek().Keys!.Add(key))
                    {
                        string where = Position(text, (int)reader.TokenStartIndex);
                        return (PathOf(open, false), $"{where}: the key \"{key}\" is written twice in the same map");
                    }

                    open.Peek().Key = key;
                    continue;
                }

                if (open.TryPeek(out Container? list) && list.Keys is null && reader.TokenType is not JsonTokenType.EndArray)
                {
                    list.Key = $"{list.Index++}";
                }

                named = false;
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        open.Push(new Container([]));
                        break;
                    case JsonTokenType.StartArray:
                        open.Push(new Container(null));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                }
            }

            return null;
        }
        catch (JsonException error)
        {
            // Only where a value was due after its key does that key name the place; a stray comma belongs to the map around it.
            string where = $"line {error.LineNumber + 1}, column {Column(text, error.LineNumber ?? 0, error.BytePositionInLine ?? 0)}";
            return (PathOf(open, named), $"{where}: {Reason(text, error)}");
        }
    }

    private static string Reason(ReadOnlySpan<byte> text, JsonException error)
    {
        string message = error.Message;
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        message = cut >= 0 ? message[..cut] : message;
        if (message.Contains("trailing comma", StringComparison.Ordinal))
        {
            return "a comma before the closing bracket, which JSON does not allow";
        }

        int at = LineStart(text, error.LineNumber ?? 0) + (int)(error.BytePositionInLine ?? 0);
        return at < text.Length && text[at] == '/' ? "a comment, which JSON does not allow" : message;
    }

    private static string Position(ReadOnlySpan<byte> text, int offset)
    {
        int line = text[..offset].Count((byte)'\n');
        return $"line {line + 1}, column {Column(text, line, offset - LineStart(text, line))}";
    }

    /// <summary>The column, counted in characters, of a byte of a line.</summary>
    private static int Column(ReadOnlySpan<byte> text, long line, long bytes)
    {
        int start = LineStart(text, line);
        int end = (int)Math.Min(start + bytes, text.Length);
        return Encoding.UTF8.GetString(text[start..end]).EnumerateRunes().Count() + 1;
    }

    private static int LineStart(ReadOnlySpan<byte> text, long line)
    {
        int start = 0;
        for (long passed = 0; passed < line && start < text.Length; passed++)
        {
            int next = text[start..].IndexOf((byte)'\n');
            start = next < 0 ? text.Length : start + next + 1;
        }

        return start;
    }

    private static string PathOf(Stack<Container> open, bool withLastKey)
    {
        List<string> keys = [.. open.Reverse().Select(container => container.Key).OfType<string>()];
        if (!withLastKey && open.TryPeek(out Container? innermost) && innermost.Key is not null)
        {
            keys.RemoveAt(keys.Count - 1);
        }

        return string.Join('/', keys);
    }

    /// <summary>A map (with the keys met so far) or a list being read, and the key or index of its member being read.</summary>
    private sealed class Container(HashSet<string>? keys)
    {
        public HashSet<string>? Keys { get; } = keys;

        public string? Key { get; set; }

        public int Index { get; set; }
    }
}
