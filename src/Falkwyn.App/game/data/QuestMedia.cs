namespace FKW.Quest;

/// <summary>Fetches a game's pictures and sounds before the team needs them.</summary>
internal static class QuestMedia
{
    public static void PreCache(params ReadOnlySpan<string?> paths)
    {
        foreach (var path in paths)
        {
            if (!string.IsNullOrEmpty(path))
            {
                Q_PreCacher.Instance.QueueItem(path);
            }
        }
    }
}
