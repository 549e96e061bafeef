namespace FKW.MiniGames;

/// <summary>A difficulty record that names files in storage.</summary>
public abstract class MediaPuzzleData(Q_VO_MG_PuzzleData stored, string key, Node? parent = null) : Q_VO_MG_PuzzleData(stored, key, parent)
{
    /// <summary>Its storage paths; absent ones may be null or empty.</summary>
    protected abstract IEnumerable<string?> Media { get; }

    public override List<string> MediaPaths() => [.. Media.OfType<string>().Where(path => path.Length > 0)];

    public override void PreLoadResources() => MediaPaths().ForEach(path => Q_PreCacher.Instance.QueueItem(path));
}
