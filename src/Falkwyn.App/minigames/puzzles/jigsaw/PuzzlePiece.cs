namespace FKW.MiniGames.Jigsaw;

/// <summary>
/// A jigsaw piece. Its node is the whole picture, measured in pixels of the cut pattern, with the pivot on the seed of its region.
/// </summary>
/// <param name="maskedImage">Shows the piece's own part of the picture.</param>
/// <param name="distanceThreshold">How near its place it must be let go, in pixels of the screen.</param>
public sealed class PuzzlePiece(Image maskedImage, int distanceThreshold) : Component, IDragable
{
    // In the parent's space, so that it holds while the whole screen slides.
    private Vector2 _home;

    // From the finger to the pivot, taken at the first move: the piece keeps its place under the finger, wherever it was taken.
    private Vector2? _grip;

    public event Action? onPiecePositioned;

    public bool correctPosition { get; private set; }

    /// <param name="face">What <see cref="PieceShape.Face"/> painted of the picture; the piece owns it.</param>
    public void SetUpPiece(PieceShape shape, Texture face, Texture picture, Vector2 centrePoint, PieceSetting setting)
    {
        _home = setting.Parent.ToLocal(setting.MainImagePosition) + centrePoint / setting.TextureMultiplier;
        Node.Size(picture.Width, picture.Height).Pivot(centrePoint / picture.Size).LocalScale /= setting.TextureMultiplier;

        maskedImage.Texture = face;
        maskedImage.Node.At(Anchor.BottomLeft, shape.Corner.X, shape.Corner.Y).Size = face.Size;
        WhenDestroyed(face.Destroy);
    }

    /// <summary>Where the piece's own part of the picture lies on the screen.</summary>
    public Rect Bounds => maskedImage.Node.WorldRect;

    /// <summary>Keeps the picture beneath the strokes of the outline.</summary>
    public void SetMaskedImageAsFirstSibling() => maskedImage.Node.SendToBack();

    public void StartDrag()
    {
        Node.BringToFront();
        _grip = null;
    }

    public void Drag(Vector2 position)
    {
        _grip ??= Node.Position - position;
        if (!correctPosition)
        {
            Node.Position = position + _grip.Value;
        }
    }

    public void StopDrag() => CheckIfCorrectPosition();

    public void CheckIfCorrectPosition()
    {
        if (Vector2.Distance(Node.Position, Node.Parent!.ToWorld(_home)) <= distanceThreshold)
        {
            SetToPosition();
        }
    }

    public void SetToPosition()
    {
        Node.LocalPosition = _home;
        Node.SendToBack();
        correctPosition = true;
        onPiecePositioned?.Invoke();
    }
}
