/*
 * Chooses between the narrative's own picture, the override picture and no picture, and collapses
 * the layout in the last case. The intro and the outro differ only in the story they follow.
 */
namespace FKW.Quest.UI;

/// <summary>A narrative's picture, or else the override picture. A video takes its place.</summary>
public abstract class NarrativePicture(
    FKW_PageCollections story, CollapsableLayout _layout, AsyncImageLoader _imageLoader, Sprite? _defaultImage, Sprite? _overrideSprite)
    : NarrativeWidget(story)
{
    protected override void Draw(Narrative? content)
    {
        var path = content?.Picture ?? "";
        // For null content the comparison is null != true, which holds, so an override picture
        // already shows while the content is on its way.
        var shown = content?.HasVideo != true && (path.Length > 0 || _overrideSprite is not null);
        _layout.SetCollapsableDiv(shown);
        if (shown)
        {
            // An empty path gets here only with an override, so the sprite passed with it is not
            // null.
            _imageLoader.LoadImage(path, path.Length > 0 ? _defaultImage : _overrideSprite);
        }
    }
}

/// <summary>The intro's picture.</summary>
public sealed class Q_IntroPicture(CollapsableLayout layout, AsyncImageLoader loader, Sprite? defaultImage, Sprite? overrideSprite)
    : NarrativePicture(FKW_PageCollections.INTRO, layout, loader, defaultImage, overrideSprite);

/// <summary>The outro's picture.</summary>
public sealed class Q_OutroImage(CollapsableLayout layout, AsyncImageLoader loader, Sprite? defaultImage, Sprite? overrideSprite)
    : NarrativePicture(FKW_PageCollections.OUTRO, layout, loader, defaultImage, overrideSprite);
