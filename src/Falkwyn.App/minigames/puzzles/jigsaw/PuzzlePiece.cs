namespace FKW.MiniGames.Jigsaw;

/// <summary>
/// A jigsaw piece: the whole picture, seen through the piece's shape. Its node is measured in pixels of the cut pattern, with the
/// pivot on the seed of its region.
/// </summary>
/// <param name="shapeImage">Masks <paramref name="maskedImage"/>, which is its child.</param>
/// <param name="bevelImage">Lies over the shape.</param>
/// <param name="distanceThreshold">How near its place it must be let go, in pixels of the screen.</param>
public sealed class PuzzlePiece(Image shapeImage, Image maskedImage, Image bevelImage, int distanceThreshold) : Component, IDragable
{
    // In the parent's space, so that it holds while the whole screen slides.
    private Vector2 _home;

    public event Action? onPiecePositioned;

    public bool correctPosition { get; private set; }

    public void SetUpPiece(PieceShape shape, Vector2 size, Vector2 centrePoint, PieceSetting setting)
    {
        _home = setting.Parent.ToLocal(setting.MainImagePosition) + centrePoint / setting.TextureMultiplier;
        Node.Size(size.X, size.Y).Pivot(centrePoint / size).LocalScale /= setting.TextureMultiplier;

        var bevel = shape.Bevel();
        (shapeImage.Texture, bevelImage.Texture, maskedImage.Sprite) = (shape.Mask, bevel, setting.RealImage);
        Place(shapeImage, shape.Corner, shape.Mask.Size);
        Place(bevelImage, shape.Corner, shape.Mask.Size);
        Place(maskedImage, -shape.Corner, size);
        WhenDestroyed(shape.Mask.Destroy);
        WhenDestroyed(bevel.Destroy);

        static void Place(Image image, Vector2 corner, Vector2 size) => image.Node.At(Anchor.BottomLeft, corner.X, corner.Y).Size = size;
    }

    public void StartDrag() => Node.BringToFront();

    public void Drag(Vector2 position)
    {
        if (!correctPosition)
        {
            Node.Position = position;
        }
    }

    public void StopDrag() => CheckIfCorrectPosition();

    public void CheckIfCorrectPosition()
    {
        if (Vector2.Distance(Node.Position, Node.Parent!.ToWorld(_home)) <= distanceThreshold)
        {
            SetToPosition(0.4f);
        }
    }

    public void SetToPosition(float effectDuration)
    {
        Node.LocalPosition = _home;
        Node.SendToBack();
        correctPosition = true;
        onPiecePositioned?.Invoke();
        bevelImage.TweenFade(0.25f, effectDuration);
    }
}
