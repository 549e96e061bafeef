namespace FKW.MiniGames.Anagram;

/// <summary>One disc of the wheel: a face, and a picture engraved on it.</summary>
public sealed class CipherDisc(Graphic face, Graphic texture) : Dial, IPressHandler
{
    public event Action<CipherDisc>? OnTouchedBegan;

    public void SetTextureSize(float width) => texture.Node.Size(width);

    /// <summary>Shades the face that the template gave it.</summary>
    public void SetColour(Color colour) => (face.Color, texture.Color) = (face.Color * colour, colour);

    public void ShowTexture() => texture.Node.SetActive(true);

    public void OnPointerDown(PointerEvent e) => OnTouchedBegan?.Invoke(this);
}
