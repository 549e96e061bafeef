namespace FKW.MiniGames.Jigsaw;

/// <summary>What all the pieces of one jigsaw share.</summary>
/// <param name="MainImagePosition">The board's bottom-left corner on the screen.</param>
/// <param name="TextureMultiplier">Pixels of the cut pattern to a unit of the board.</param>
public sealed record PieceSetting(Sprite RealImage, Vector2 MainImagePosition, Node Parent, bool FirstPieceInPlace, int TextureMultiplier);
