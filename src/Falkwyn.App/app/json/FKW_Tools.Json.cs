using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    /// <summary>
    /// Reads an empty object into each plain value record on another core, and writes it back, so that the first read or write of
    /// each, as a game opens, finds its rules for every member already worked out; and reads a node of every kind of value into
    /// untyped children, as a collection is read. A record with a property of its own code is left out, since that code may want
    /// the main thread.
    /// </summary>
    public static Task PrepareRecords() => Prepared.Value;

    // Once for the process: the rules are kept for it, however many times the app starts in it.
    private static readonly Lazy<Task> Prepared = new(() => World.Aside(() =>
    {
        DeserializeRefType<Dictionary<string, JToken>>("""{"a":{"b":[1,2.5,"c",true,null],"d":{}}}""");
        foreach (var type in typeof(FKW_Tools).Assembly.GetTypes().Where(IsPlainRecord))
        {
            try
            {
                ToJson(JsonConvert.DeserializeObject("{}", type, JsonReading));
            }
            catch (JsonException)
            {
            }
        }
    }));

    private static bool IsPlainRecord(Type type) =>
        type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
        && type.Name.Contains("VO_", StringComparison.Ordinal)
        && type.GetConstructor(Type.EmptyTypes) is not null
        && type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .All(property => property.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) != false
                && property.SetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) != false);

    /// <summary>Writes every public member, nulls and defaults included, on one line.</summary>
    public static string ToJson<T>(T value) => JsonConvert.SerializeObject(value);

    public static T? GetExtraElements<T>(string? json) => DeserializeRefType<T>(json);
}
