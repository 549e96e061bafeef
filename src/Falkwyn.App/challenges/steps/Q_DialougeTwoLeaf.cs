/*
 * Opens the D2 dialogue while the POI has yet to pass this step, and answers false once it has
 * passed or when there is no such dialogue.
 */
namespace FKW.Quest;

/// <summary>The dialogue after the challenge.</summary>
public sealed class Q_DialougeTwoLeaf() : Q_BaseLeaf(QPoiSteps.DIALOG2)
{
    public override bool LeafRun()
    {
        if (!IsAhead || _pCon.D2 is not { } dialogue)
        {
            return false;
        }

        OpenDialogue(dialogue);
        return true;
    }
}
