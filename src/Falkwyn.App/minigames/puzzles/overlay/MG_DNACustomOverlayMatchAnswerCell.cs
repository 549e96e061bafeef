namespace FKW.MiniGames.Overlay;

/// <summary>An answer made of lines, which its generator draws over the target while it is selected.</summary>
public sealed class MG_DNACustomOverlayMatchAnswerCell(Image image, Graphic selectedImage)
    : MG_OverlayMatchAnswerCell(image, selectedImage)
{
    private IReadOnlyList<float> _linePosList = [];
    private MG_DNACustomOverlay? _overlay;

    public void SetPositionList(IReadOnlyList<float> list) => _linePosList = list;

    public void SetDNACustomOverlay(MG_DNACustomOverlay overlay) => _overlay = overlay;

    public void AddLinesToTarget() => _overlay?.GenerateLinesOnTarget(_linePosList, this);

    public void RemoveLinesOnTarget() => _overlay?.RemoveLinesOnTarget(this);

    protected override void AddToTarget() => AddLinesToTarget();

    protected override void RemoveFromTarget() => RemoveLinesOnTarget();
}
