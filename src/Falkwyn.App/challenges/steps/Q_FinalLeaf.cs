/*
 * Queues the write of the last step from the leader's phone and unloads unused assets when the
 * answer comes, while the other phones only report whether the step is still ahead.
 */
namespace FKW.Quest;

/// <summary>Marks the content group finished, which hands the POI to its <see cref="Q_CG_Manager"/>.</summary>
public sealed class Q_FinalLeaf() : Q_BaseLeaf(QPoiSteps.CG_END)
{
    public override bool LeafRun()
    {
        if (IsAhead && !IsWriting && Game.IsLeader)
        {
            FKW_Logger.Log("Poi running final leaf and writing final step");
            // The joined callbacks run in this order: the first clears IsWriting, then
            // ReleaseAssets runs, whether or not the write succeeded.
            var callback = BeginWrite("Error writing final leaf: ") + ReleaseAssets;
            Game.Actions.EnqueActions(_pCon.StepWrite(Node, QPoiSteps.CG_END, null, "", callback));
        }

        return IsAhead;
    }

    private static void ReleaseAssets(bool ok, string? message)
    {
        FKW_Logger.Log("Unloading unused assets");
        ErrorGuard.Run($"{nameof(Q_FinalLeaf)} thew error OnActions clearing unused assets", () => Resources.UnloadUnused());
    }
}
