namespace FKW.Common.Util;

/// <summary>Opens the link that is tapped in its node's label. A link's id is a page of the app's web site.</summary>
public sealed class TextUrlLoader : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent e)
    {
        if (Node.Require<Label>().LinkAt(e.Position) is { } link)
        {
            FKW_Tools.OpenWebPage(link);
        }
    }
}
