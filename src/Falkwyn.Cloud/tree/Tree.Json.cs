using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Falkwyn.Cloud;

public sealed partial class Tree
{
    private const int TextSlice = 1024;

    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reads JSON text. Malformed text, illegal keys and too many levels throw <see cref="CloudException"/>.</summary>
    public static Tree Parse(string json) => Parse(json, unreadable: null);

    /// <summary>
    /// Reads JSON text as <see cref="Parse(string)"/> does, except that a text that is not valid Unicode reads as
    /// <paramref name="unreadable"/>, for a rule that names the field to refuse it; null to refuse the whole text.
    /// </summary>
    public static Tree Parse(string json, string? unreadable)
    {
        if (TryPlain(json) is { } plain)
        {
            return plain;
        }

        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = TreePath.MaxDepth });
            return Read(document.RootElement, unreadable);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            throw new CloudException(CloudError.InvalidArgument, $"The value is not valid JSON: {error.Message}", error);
        }
    }

    // Most stored rows and written leaves are a number, a word or a short text without escapes, read here without a document.
    private static Tree? TryPlain(string json)
    {
        var span = json.AsSpan();
        if (span is ['"', .. var inner, '"'])
        {
            return inner.ContainsAny('"', '\\') || inner.ContainsAnyInRange('\0', '\u001f') || inner.ContainsAnyInRange('\ud800', '\udfff')
                ? null
                : (Tree)json[1..^1];
        }

        return json switch
        {
            "true" => true,
            "false" => false,
            "null" => Absent,
            _ when IsNumber(span) && double.Parse(span, NumberStyles.Float, CultureInfo.InvariantCulture) is var number
                && double.IsFinite(number) => number,
            _ => null,
        };
    }

    // As JSON writes a number: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
    private static bool IsNumber(ReadOnlySpan<char> text)
    {
        var at = text is ['-', ..] ? 1 : 0;
        var digits = Digits(text, at);
        if (digits == 0 || (digits > 1 && text[at] == '0'))
        {
            return false;
        }

        at += digits;
        if (at < text.Length && text[at] == '.')
        {
            digits = Digits(text, ++at);
            at += digits;
            if (digits == 0)
            {
                return false;
            }
        }

        if (at < text.Length && text[at] is 'e' or 'E')
        {
            at += at + 1 < text.Length && text[at + 1] is '+' or '-' ? 2 : 1;
            digits = Digits(text, at);
            at += digits;
            if (digits == 0)
            {
                return false;
            }
        }

        return at == text.Length;
    }

    private static int Digits(ReadOnlySpan<char> text, int from)
    {
        var at = from;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
        {
            at++;
        }

        return at - from;
    }

    public static Tree FromNode(JsonNode? node) => node is null ? Absent : Parse(node.ToJsonString());

    /// <summary>The value as JSON text; "null" when absent.</summary>
    public string ToJson(bool indented = false)
    {
        // The plain values that most rows hold, as the writer would give them.
        switch (_value)
        {
            case null:
                return "null";
            case bool flag:
                return flag ? "true" : "false";
            case double number when double.IsInteger(number) && Math.Abs(number) < 1e15 && (number != 0 || !double.IsNegative(number)):
                return ((long)number).ToString(CultureInfo.InvariantCulture);
            case string text when !text.AsSpan().ContainsAnyExceptInRange(' ', '~') && !text.AsSpan().ContainsAny('"', '\\'):
                return string.Concat("\"", text, "\"");
        }

        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Writing with { Indented = indented }))
        {
            Write(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Writes the JSON text that <see cref="ToJson"/> gives into the output, as it goes.</summary>
    public void WriteJson(IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output, Writing);
        Write(writer);
    }

    public override string ToString() => ToJson();

    private static Tree Read(JsonElement element, string? unreadable) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element, unreadable),
        JsonValueKind.Array => ArrayOf(element.EnumerateArray().Select(item => Read(item, unreadable))),
        JsonValueKind.String => ReadText(element, unreadable),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => Absent,
    };

    private static Tree ReadObject(JsonElement element, string? unreadable)
    {
        var children = new List<(string Key, Tree Value)>();
        foreach (var member in element.EnumerateObject())
        {
            var key = TreePath.CheckKey(member.Name);
            if (Read(member.Value, unreadable) is { Exists: true } value)
            {
                children.Add((key, value));
            }
        }

        return OfChecked(children);
    }

    private static Tree ReadText(JsonElement element, string? unreadable)
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException) when (unreadable is not null)
        {
            return unreadable;
        }
    }

    private void Write(Utf8JsonWriter writer)
    {
        switch (_value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case string text when text.Length <= TextSlice:
                writer.WriteStringValue(text);
                break;
            case string text:
                // In slices, so that the writer never asks for a buffer of several times the text's length; a character of two
                // halves may fall astride a slice's end.
                var rest = text.AsSpan();
                for (; rest.Length > TextSlice; rest = rest[TextSlice..])
                {
                    writer.WriteStringValueSegment(rest[..TextSlice], isFinalSegment: false);
                }

                writer.WriteStringValueSegment(rest, isFinalSegment: true);
                break;
            case Tree[] items:
                writer.WriteStartArray();
                Array.ForEach(items, item => item.Write(writer));
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var (key, child) in AsMap)
                {
                    writer.WritePropertyName(key);
                    child.Write(writer);
                }

                writer.WriteEndObject();
                break;
        }
    }
}
