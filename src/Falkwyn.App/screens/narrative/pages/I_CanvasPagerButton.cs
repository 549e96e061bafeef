namespace FKW.Common.UI;

/// <summary>Anything that asks the collection above it for a page.</summary>
public interface I_CanvasPagerButton
{
    event Action<int>? OnNarractiveIndex;
}
