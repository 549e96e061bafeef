namespace FKW.Common.UI;

/// <summary>A button that turns the page it is on, or brings back the one before.</summary>
public sealed class FKW_PageTurn(bool _turnNext = true) : Component
{
    /// <summary>Raised with the sibling index of the button's page, and whether it asks for the next.</summary>
    public static event Action<int, bool>? OnPageTurn;

    protected override void OnStart()
    {
        if (Node.FindInParents<FKW_Page>() is { } page)
        {
            Node.Require<Button>().Clicked += () => OnPageTurn?.Invoke(page.Node.SiblingIndex, _turnNext);
        }
    }
}
