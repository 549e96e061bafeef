/*
 * Opens the layout and loads the video when the narrative has one. The picture and audio widgets
 * test the same HasVideo flag and step aside for it.
 */
namespace FKW.Quest.UI;

/// <summary>A narrative's video.</summary>
public abstract class NarrativeVideo(FKW_PageCollections story, CollapsableLayout _layout, AsyncVideoLoader _videoLoader)
    : NarrativeWidget(story)
{
    protected override void Draw(Narrative? content)
    {
        // Comparing with true makes null content count as no video, so the layout stays collapsed
        // until the content arrives.
        _layout.SetCollapsableDiv(content?.HasVideo == true);
        if (content?.HasVideo == true)
        {
            _videoLoader.LoadVideo(content.Video);
        }
    }
}

/// <summary>The intro's video.</summary>
public sealed class Q_IntroVideo(CollapsableLayout layout, AsyncVideoLoader loader)
    : NarrativeVideo(FKW_PageCollections.INTRO, layout, loader);

/// <summary>The outro's video.</summary>
public sealed class Q_OutroVideo(CollapsableLayout layout, AsyncVideoLoader loader)
    : NarrativeVideo(FKW_PageCollections.OUTRO, layout, loader);
