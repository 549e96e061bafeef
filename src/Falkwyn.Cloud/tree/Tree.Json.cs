using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Falkwyn.Cloud;

public sealed partial class Tree
{
    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reads JSON text. Malformed text, illegal keys and too many levels throw <see cref="CloudException"/>.</summary>
    public static Tree Parse(string json) => Parse(json, unreadable: null);

    /// <summary>
    /// Reads JSON text as <see cref="Parse(string)"/> does, except that a text that is not valid Unicode reads as
    /// <paramref name="unreadable"/>, for a rule that names the field to refuse it; null to refuse the whole text.
    /// </summary>
    public static Tree Parse(string json, string? unreadable)
    {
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

    public static Tree FromNode(JsonNode? node) => node is null ? Absent : Parse(node.ToJsonString());

    /// <summary>The value as JSON text; "null" when absent.</summary>
    public string ToJson(bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Writing with { Indented = indented }))
        {
            Write(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public override string ToString() => ToJson();

    private static Tree Read(JsonElement element, string? unreadable) => element.ValueKind switch
    {
        JsonValueKind.Object => Of(element.EnumerateObject().Select(member => (member.Name, Read(member.Value, unreadable)))),
        JsonValueKind.Array => ArrayOf(element.EnumerateArray().Select(item => Read(item, unreadable))),
        JsonValueKind.String => ReadText(element, unreadable),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => Absent,
    };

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
            case string text:
                writer.WriteStringValue(text);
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
