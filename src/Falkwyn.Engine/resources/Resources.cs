using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// The files that ship inside the app, by their path under the assets folder without the extension: "icons/menu". Asking for one
/// that is missing or unreadable logs an error and gives null; <see cref="Exists"/> asks quietly.
/// </summary>
public static class Resources
{
    private const string Prefix = "assets/";

    private static readonly string[] PictureExtensions = [".svg", ".png", ".jpg"];
    private static readonly ConcurrentDictionary<string, Asset> Assets = new();
    private static Lazy<Task>? _preparing;

    /// <summary>Every name, in order.</summary>
    public static IEnumerable<string> Names => Assets.Keys.Order(StringComparer.Ordinal);

    /// <summary>Offers the files that an assembly embeds under logical names starting with "assets/".</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var resource in assembly.GetManifestResourceNames().Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)))
        {
            var path = resource[Prefix.Length..].Replace('\\', '/');
            var asset = Assets.GetOrAdd(Path.ChangeExtension(path, null), new Asset(assembly, resource));
            if (asset.Resource != resource)
            {
                Log.Error($"The resources {asset.Resource} and {resource} have the same name.");
            }
        }
    }

    public static bool Exists(string name) => Assets.ContainsKey(name);

    public static string? Text(string name) => Read(name, asset => asset.ReadText());

    /// <summary>The one shared sprite of an SVG, PNG or JPEG file, named after the file.</summary>
    public static Sprite? Sprite(string name) =>
        Read(name, asset => asset.Sprite is { IsDestroyed: false } ? asset.Sprite : asset.Sprite = LoadSprite(asset));

    /// <summary>Every picture directly in a folder, in the order of their names; none for a folder that does not exist.</summary>
    public static Sprite[] Atlas(string folder) =>
    [
        .. Names
            .Where(name => name.LastIndexOf('/') == folder.Length && name.StartsWith(folder, StringComparison.Ordinal))
            .Where(name => PictureExtensions.Contains(Assets[name].Extension))
            .Select(Sprite)
            .OfType<Sprite>(),
    ];

    /// <summary>
    /// Parses all the vector art offered so far on a few other cores, once for the run, so that no frame that opens a screen waits
    /// for it. What a frame asks for before its turn comes is parsed there and then, once. The recordings are small, and stay.
    /// </summary>
    public static Task PrepareVectorArt()
    {
        var vectors = Assets.Values.Where(asset => asset.Extension == ".svg").ToList();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3) };
        var preparing = new Lazy<Task>(() => World.Aside(() => Parallel.ForEach(vectors, cores, asset => asset.TryRecord())));
        return (Interlocked.CompareExchange(ref _preparing, preparing, null) ?? preparing).Value;
    }

    /// <summary>
    /// Parses the named vector art on the calling thread, once for the run: for art that an early frame shows, which can then be
    /// parsed on another core while the main thread does other work. A name that is missing or unreadable is left to that frame.
    /// </summary>
    public static void Prepare(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (Assets.TryGetValue(name, out var asset) && asset.Extension == ".svg")
            {
                asset.TryRecord();
            }
        }
    }

    /// <summary>A new material from a file that holds the name of one of the <see cref="Shaders"/>.</summary>
    public static Material? Material(string name) => Read(name, asset => new Material(FindShader(asset.ReadText().Trim())));

    /// <summary>Lets go of the loaded sprites. One that is still in use stays the shared one; the rest load again on demand.</summary>
    public static void UnloadUnused()
    {
        foreach (var asset in Assets.Values)
        {
            asset.Release();
        }
    }

    private static T? Read<T>(string name, Func<Asset, T> read)
        where T : class
    {
        if (!Assets.TryGetValue(name, out var asset))
        {
            Log.Error($"There is no resource \"{name}\".");
            return null;
        }

        try
        {
            return read(asset);
        }
        catch (FormatException error)
        {
            Log.Error($"The resource \"{name}\" cannot be read. {error.Message}");
            return null;
        }
    }

    private static Shader FindShader(string name) =>
        Shaders.All.FirstOrDefault(shader => shader.Name == name) ?? throw new FormatException($"There is no shader \"{name}\".");

    private static Sprite LoadSprite(Asset asset)
    {
        var name = Path.GetFileNameWithoutExtension(asset.Resource);
        if (asset.Extension == ".svg")
        {
            return Engine.Sprite.FromArt(asset.Art, name);
        }

        var texture = Texture.Decode(asset.ReadBytes()) ?? throw new FormatException("Not a picture.");
        texture.Name = name;
        return new Sprite(texture);
    }

    private sealed class Asset
    {
        private readonly WeakReference<Sprite?> _released = new(null);
        private readonly Lazy<SKPicture> _art;
        private Sprite? _held;

        public Asset(Assembly assembly, string resource)
        {
            (Assembly, Resource) = (assembly, resource);
            _art = new(() => Engine.Sprite.Record(ReadText()), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        public Assembly Assembly { get; }

        public string Resource { get; }

        /// <summary>The recording of vector art. Art that cannot be read throws its <see cref="FormatException"/> each time.</summary>
        public SKPicture Art => _art.Value;

        public Sprite? Sprite
        {
            get => _held ??= _released.TryGetTarget(out var sprite) ? sprite : null;
            set => _released.SetTarget(_held = value);
        }

        public string Extension => Path.GetExtension(Resource);

        public void Release() => _held = null;

        // A fault is left for the frame that asks for the art to report.
        public void TryRecord()
        {
            try
            {
                _ = Art;
            }
            catch (FormatException)
            {
            }
        }

        public string ReadText()
        {
            using var reader = new StreamReader(Assembly.GetManifestResourceStream(Resource)!);
            return reader.ReadToEnd();
        }

        public byte[] ReadBytes()
        {
            using var stream = Assembly.GetManifestResourceStream(Resource)!;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
