namespace FKW.Quest;

/// <summary>A page that counts as a pager control, though it never asks for another.</summary>
public sealed class Q_NarrativePage(int pageIndex) : FKW_CanvasFader(pageIndex), I_CanvasPagerButton
{
    public event Action<int>? OnNarractiveIndex { add { } remove { } }
}

/// <summary>The page that tells the intro.</summary>
public sealed class Q_IntroDetailsPage(int pageIndex) : FKW_CanvasFader(pageIndex);

/// <summary>The title over the outro's opening.</summary>
public sealed class Q_OutroCoverAnim(int pageIndex) : FKW_CanvasFader(pageIndex);
