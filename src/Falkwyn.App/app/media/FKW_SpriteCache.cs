namespace FKW.Common.Util;

/// <summary>One decoded sprite for each storage path (without its leading "/"), kept for as long as some node shows it.</summary>
public static class FKW_SpriteCache
{
    private static Dictionary<string, SpriteCache> Cache => World.Use<Entries>().ByKey;

    /// <summary>When a live entry has the key already, that one stays and the new texture is destroyed.</summary>
    public static void AddSCache(string key, Texture texture, Sprite sprite, Node client)
    {
        if (!ContainsKey(key))
        {
            Cache[key] = new SpriteCache(key, texture, sprite);
        }
        else if (Cache[key].Tex2D != texture)
        {
            texture.Destroy();
        }

        AddClient(key, client);
    }

    /// <summary>Makes the node a client of the entry, if there is one.</summary>
    public static Sprite? GetSprite(string key, Node client)
    {
        AddClient(key, client);
        return Cache.GetValueOrDefault(key)?.Sprite;
    }

    public static bool ContainsKey(string key) => Cache.TryGetValue(key, out var entry) && entry.Tex2D.IsAlive();

    public static void AddClient(string key, Node client) => Cache.GetValueOrDefault(key)?.AddClient(client);

    public static void RemoveClient(Node client) => Cache.Values.ToList().ForEach(entry => entry.RemoveClient(client));

    /// <summary>Forgets an entry without destroying anything.</summary>
    public static void RemoveSCache(string key) => Cache.Remove(key);

    private sealed class Entries : WorldSystem
    {
        public Dictionary<string, SpriteCache> ByKey { get; } = [];
    }
}
