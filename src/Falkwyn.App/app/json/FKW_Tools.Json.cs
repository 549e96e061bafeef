using Newtonsoft.Json;

namespace FKW.Common.Util;

/// <summary>Functions shared by the whole app, one file to a topic. This one holds the JSON rules of every value record.</summary>
public static partial class FKW_Tools
{
    private static readonly JsonSerializerSettings JsonReading = new()
    {
        DefaultValueHandling = DefaultValueHandling.Populate,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    /// <summary>
    /// Reads a value. An absent key gives its member's <c>[DefaultValue]</c>, or zero; a field initialiser is not kept.
    /// An empty text, which is how an absent node arrives, gives the default of <typeparamref name="T"/>.
    /// </summary>
    /// <exception cref="FormatException">The text is malformed or does not describe a <typeparamref name="T"/>.</exception>
    public static T? DeserializeRefType<T>(string? rawData)
    {
        if (string.IsNullOrEmpty(rawData))
        {
            return default;
        }

        T? value;
        try
        {
            value = JsonConvert.DeserializeObject<T>(rawData, JsonReading);
        }
        catch (Exception error)
        {
            throw new FormatException($"Error deserialising a {typeof(T)} from the raw Json data: {error.Message}", error);
        }

        if (typeof(T) == typeof(Dictionary<string, Q_VO_MapPoi>))
        {
            FKW_Logger.Log("Deserialised a Q_VO_MapPoi");
        }

        return value;
    }

    /// <summary>Writes every public member, nulls and defaults included, on one line.</summary>
    public static string ToJson<T>(T value) => JsonConvert.SerializeObject(value);

    public static T? GetExtraElements<T>(string? json) => DeserializeRefType<T>(json);
}
