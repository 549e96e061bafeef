namespace FKW.Common.Util;

/// <summary>One entry of <see cref="FKW_SpriteCache"/>: a decoded picture and the nodes that show it.</summary>
public sealed class SpriteCache(string key, Texture texture, Sprite sprite)
{
    private readonly HashSet<Node> _clients = [];

    public string Key => key;

    public Texture Tex2D => texture;

    public Sprite Sprite => sprite;

    public void AddClient(Node client) => _clients.Add(client);

    /// <summary>The last client to leave takes the entry and its texture with it.</summary>
    public void RemoveClient(Node client)
    {
        if (_clients.Remove(client) && _clients.Count == 0)
        {
            FKW_Logger.Log($"Cleaning up {Key} owned by {client.Name}");
            FKW_SpriteCache.RemoveSCache(Key);
            Tex2D.Destroy();
        }
    }
}
