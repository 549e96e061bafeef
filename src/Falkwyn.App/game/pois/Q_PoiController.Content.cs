/*
 * Fills in, on the loaded content objects themselves, each challenge's ordered difficulties and
 * each dialogue's place in its group, and pre-caches the media. The constructor runs all three
 * methods when the key is not empty. UpdateData repeats the puzzle and dialogue steps, because the
 * values sit on the objects in Data and a replacement arrives without them.
 */
namespace FKW.Quest.DAT;

// Preparing the content: what is worked out after each load and never stored.
public abstract partial class Q_PoiController
{
    /// <summary>Has each challenge's own game read its difficulties, easiest first.</summary>
    public virtual void ParsePuzzleData()
    {
        if (Data.contentGroups is null)
        {
            FKW_Logger.LogWarning($"{GetType().Name} {Key} Can't sort, no Data or no Content groups");
            return;
        }

        foreach (var challenge in Data.contentGroups.Values.Select(group => group.mg).OfType<Q_VO_MG>())
        {
            // Groups without a challenge have already dropped out at OfType, so this warning means
            // a challenge that lacks puzzle data; the loop goes on with the others.
            if (challenge.puzzle is not { puzzleData: not null } puzzle)
            {
                FKW_Logger.LogWarning($"{GetType().Name} {Key} Can't sort due to no puzzle data");
            }
            else if (Game.Con.GetMG(challenge)?.Game() is { } template)
            {
                template.PreCacheResources(challenge);
                // Indices 2, 0, 1 become 0, 1, 2; equal ones keep their order from SortedData, as
                // OrderBy is stable.
                puzzle._diffData = [.. template.SortedData.Values.OrderBy(difficulty => difficulty._difficultyIndex)];
            }
        }
    }

    /// <summary>Tells each dialogue where it belongs.</summary>
    public void ParseMeta()
    {
        if (Data.contentGroups is null)
        {
            FKW_Logger.LogWarning($"Poi {Key} has missing content groups");
            return;
        }

        // The index counts from 0 in the order by which CurrentGroupIndex also finds its position.
        foreach (var (index, (id, group)) in Data.contentGroups.Index())
        {
            Mark(group.d1, "d1");
            Mark(group.d2, "d2");

            void Mark(Q_VO_CGD? dialogue, string part)
            {
                if (dialogue is not null)
                {
                    (dialogue._cgID, dialogue._cgIndex, dialogue._cgdID) = (id, index, part);
                }
            }
        }
    }

    public virtual void PreCacheAssets()
    {
        if (Data.contentGroups is null)
        {
            return;
        }

        QuestMedia.PreCache(Data.image);
        foreach (var group in Data.contentGroups.Values)
        {
            CachDialogue(group.d1);
            CachDialogue(group.d2);
        }
    }

    private static void CachDialogue(Q_VO_CGD? dialogue) => QuestMedia.PreCache(dialogue?.imgs, Loc.PickNonEmpty(dialogue?.audio));
}
