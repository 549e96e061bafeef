namespace Falkwyn.Engine;

/// <summary>Everything that decides which tiles a map shows, and where.</summary>
/// <param name="UrlTemplate">The style, if one is chosen.</param>
/// <param name="Level">The zoom of the tiles.</param>
/// <param name="Center">The middle of the view at that zoom.</param>
/// <param name="TileSide">In world units.</param>
/// <param name="Size">The view in world units.</param>
/// <param name="Yaw">The camera's.</param>
internal readonly record struct TileView(string? UrlTemplate, int Level, TilePoint Center, double TileSide, Vector2 Size, float Yaw);
