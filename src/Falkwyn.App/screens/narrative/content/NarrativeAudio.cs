/*
 * Opens the player's layout and loads the recording when there is one to play, and otherwise
 * collapses the layout and loads nothing. The intro and the outro differ only in the story they
 * follow.
 */
namespace FKW.Quest.UI;

/// <summary>A narrative's recording. A video takes its place.</summary>
public abstract class NarrativeAudio(FKW_PageCollections story, CollapsableLayout _layout, AsyncAudioLoader _audioLoader)
    : NarrativeWidget(story)
{
    protected override void Draw(Narrative? content)
    {
        // Null content fails the pattern too, so waiting, having a video and having no recording
        // all end in an empty path.
        var path = content is { HasVideo: false } ? content.Audio : "";
        _layout.SetCollapsableDiv(path.Length > 0);
        if (path.Length > 0)
        {
            _audioLoader.LoadAudio(path);
        }
    }
}

/// <summary>The intro's recording.</summary>
public sealed class Q_IntroAudio(CollapsableLayout layout, AsyncAudioLoader loader)
    : NarrativeAudio(FKW_PageCollections.INTRO, layout, loader);

/// <summary>The outro's recording.</summary>
public sealed class Q_OutroAudio(CollapsableLayout layout, AsyncAudioLoader loader)
    : NarrativeAudio(FKW_PageCollections.OUTRO, layout, loader);
