/*
 * Writes the narrative's text on the label, or a loading line until the content arrives. The
 * intro's version also raises an event, which its text effects are hooked to.
 */
namespace FKW.Quest.UI;

/// <summary>A narrative's text, on its node's label.</summary>
public abstract class NarrativeText(FKW_PageCollections story) : NarrativeWidget(story)
{
    protected override void Draw(Narrative? content) => Node.Require<Label>().Text = content?.Text ?? "Loading...";
}

/// <summary>The intro's text.</summary>
public sealed class Q_IntroNarrativeTxt() : NarrativeText(FKW_PageCollections.INTRO)
{
    public event Action? onTextSet;

    protected override void Draw(Narrative? content)
    {
        base.Draw(content);
        if (content is not null)
        {
            // Raised after the label has its text, and again on every redraw with content, such as
            // when the page is enabled again.
            onTextSet?.Invoke();
        }
    }
}

/// <summary>The outro's text.</summary>
public sealed class Q_OutroText() : NarrativeText(FKW_PageCollections.OUTRO);
