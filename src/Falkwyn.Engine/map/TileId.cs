namespace Falkwyn.Engine;

/// <summary>One tile of one style. The template may hold an access token, so it is never printed.</summary>
internal readonly record struct TileId(string UrlTemplate, int Zoom, int X, int Y)
{
    public TileId Parent => this with { Zoom = Zoom - 1, X = X / 2, Y = Y / 2 };

    public string Url => UrlTemplate.Replace("{z}", $"{Zoom}").Replace("{x}", $"{X}").Replace("{y}", $"{Y}");

    /// <summary>One of the four tiles that this one splits into; column and row are 0 or 1.</summary>
    public TileId Child(int column, int row) => this with { Zoom = Zoom + 1, X = 2 * X + column, Y = 2 * Y + row };

    public override string ToString() => $"{Zoom}/{X}/{Y}";
}
