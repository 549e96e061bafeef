/*
 * Keeps one image per sprite over the target, fading it in when an answer is selected and out when
 * it is deselected. A faded layer stays in the dictionary and is reused, until
 * RemoveAlLayeredImaged destroys them all.
 */
namespace FKW.MiniGames.Overlay;

/// <summary>The target, with a layer for each answer that has been laid over it.</summary>
public sealed class MG_OverlayMatchTargetCell(
    Image image, Template layeredImageTemplate, float fadeDuration = 0.2f, Ease ease = Ease.InSine)
    : MG_OverlayMatchCell(image)
{
    private readonly Dictionary<Sprite, Image> _layeredImages = [];

    public void DisplayLayeredImage(Sprite picture, Color colour)
    {
        if (!_layeredImages.TryGetValue(picture, out var layer))
        {
            layer = _layeredImages[picture] = layeredImageTemplate.Instantiate<Image>(Node);
            (layer.Sprite, layer.Color) = (picture, colour);
        }

        Fade(layer, 1);
    }

    public void RemoveLayeredImage(Sprite picture)
    {
        if (_layeredImages.TryGetValue(picture, out var layer))
        {
            Fade(layer, 0);
        }
    }

    public void RemoveAlLayeredImaged()
    {
        foreach (var layer in _layeredImages.Values)
        {
            layer.Node.Destroy();
        }

        _layeredImages.Clear();
    }

    private void Fade(Image layer, float opacity)
    {
        // A quick second tap reverses a fade that is still running, so that one must stop first.
        layer.KillTweens();
        layer.TweenFade(opacity, fadeDuration).Ease(ease);
    }
}
