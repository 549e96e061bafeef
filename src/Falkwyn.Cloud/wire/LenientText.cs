using System.Text.Json;
using System.Text.Json.Serialization;

namespace Falkwyn.Cloud.Wire;

/// <summary>Reads a JSON text that is not valid Unicode as <see cref="WellFormed.Unreadable"/> rather than failing the whole request.</summary>
public sealed class LenientText : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException) when (reader.TokenType == JsonTokenType.String)
        {
            return WellFormed.Unreadable;
        }
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
