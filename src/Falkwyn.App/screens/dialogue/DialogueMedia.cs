namespace FKW.Quest.UI;

/// <summary>Loads one of a dialogue's files. Every change of any POI pushes again, so it loads only when the path is new.</summary>
public abstract class DialogueMedia : DialogueWidget
{
    private string? _loaded;

    protected abstract string? PathOf(Q_VO_CGD dialogue);

    protected abstract void Load(string path);

    protected override void ConfigureUI()
    {
        if (_CG_Content is not null && Node.ActiveInHierarchy && (PathOf(_CG_Content) ?? "") is var path && path != _loaded)
        {
            _loaded = path;
            Load(path);
        }
    }
}

/// <summary>A dialogue's picture.</summary>
public sealed class Q_CG_ImageLoader(AsyncImageLoader _aImage, Sprite? _defaultImage) : DialogueMedia
{
    protected override string? PathOf(Q_VO_CGD dialogue) => dialogue.imgs;

    protected override void Load(string path) => _aImage.LoadImage(path, _defaultImage);
}

/// <summary>A dialogue's recording.</summary>
public sealed class Q_CG_Audio(AsyncAudioLoader _aAudio) : DialogueMedia
{
    protected override string PathOf(Q_VO_CGD dialogue) => Loc.PickNonEmpty(dialogue.audio);

    protected override void Load(string path)
    {
        if (path.Length > 0)
        {
            _aAudio.LoadAudio(path);
        }
        else
        {
            // The player is folded away now, so nobody could stop the recording of the dialogue before.
            _aAudio.AudioWidget.OnPause();
        }
    }
}
