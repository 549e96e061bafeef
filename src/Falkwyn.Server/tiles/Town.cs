/*
 * Loads a town's plan from JSON into records that TownPainter and TownLabels draw from.
 * PointConverter flips the north axis as each point is read, so the drawing code needs no flip of
 * its own.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>The plan of a town. The file gives points as metres east and north of its centre; here y runs south, as on a tile.</summary>
internal sealed record Town(
    string Name,
    double Latitude,
    double Longitude,
    Town.District[] Districts,
    Town.Way[] Rivers,
    Town.Way[] Bridges,
    Town.Way[] Streets,
    Town.Area[] Areas,
    SKPoint[][] Blocks)
{
    /// <summary>
    /// A file that lacks one of the records' values fails to load instead of leaving a null or 0 to
    /// be drawn. Area kinds are read by name.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        Converters = { new PointConverter(), new JsonStringEnumConverter() },
    };

    public enum AreaKind
    {
        Park,
        Square,
        Hall,
        Fairground,
        Pond,
    }

    public static Town Load(string path) =>
        JsonSerializer.Deserialize<Town>(File.ReadAllBytes(path), Format) ?? throw new InvalidDataException($"{path} holds no town.");

    public sealed record District(string Name, SKPoint At);

    public sealed record Way(string Name, float Width, SKPoint[] Points)
    {
        /// <summary>
        /// Main streets show their names from zoom 16, others from 17.
        /// </summary>
        public bool IsMain => Width >= 10;

        /// <summary>
        /// Three points A, B, C give (A, B) and (B, C); a single point gives no segment.
        /// </summary>
        public IEnumerable<(SKPoint From, SKPoint To)> Segments => Points.Zip(Points.Skip(1));
    }

    public sealed record Area(string Name, AreaKind Kind, SKPoint[] Points)
    {
        /// <summary>
        /// The mean of the corners, not of the surface: corners crowded on one side pull it, and
        /// the name, that way.
        /// </summary>
        public SKPoint Centre => new(Points.Average(point => point.X), Points.Average(point => point.Y));
    }

    private sealed class PointConverter : JsonConverter<SKPoint>
    {
        /// <summary>
        /// [120, 40] becomes (120, -40): 40 metres north lies above the centre. Any other count of
        /// numbers is an error.
        /// </summary>
        public override SKPoint Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [var east, var north]
                ? new SKPoint(east, -north)
                : throw new JsonException("A point is [east, north].");

        public override void Write(Utf8JsonWriter writer, SKPoint point, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { point.X, -point.Y }, options);
    }
}
