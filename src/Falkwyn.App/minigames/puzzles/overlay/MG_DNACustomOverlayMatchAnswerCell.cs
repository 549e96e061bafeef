namespace FKW.MiniGames.Overlay;

/// <summary>An answer made of lines, which its generator draws over the target while it is selected.</summary>
public sealed class MG_DNACustomOverlayMatchAnswerCell(Image image, Graphic selectedImage) : MG_OverlayMatchAnswerCell(image, selectedImage)
{
    public IReadOnlyList<float> linePosList { get; set; } = [];

    public MG_DNACustomOverlay? dNACustomOverlay { get; set; }

    protected override void AddToTarget() => dNACustomOverlay?.GenerateLinesOnTarget(linePosList, this);

    protected override void RemoveFromTarget() => dNACustomOverlay?.RemoveLinesOnTarget(this);
}
