namespace FKW.Quest;

/// <summary>The dialogue before the challenge. It opens once the leader has marked the POI active.</summary>
public sealed class Q_DialougeOneLeaf() : Q_BaseLeaf(QPoiSteps.DIALOG1)
{
    public override bool LeafRun()
    {
        if (!IsAhead)
        {
            return false;
        }

        if (_pCon.D1 is not { } dialogue)
        {
            FKW_Logger.Log("DX missing content group data");
            return false;
        }

        if (_pCon.Status == QuestStates.ACTIVE)
        {
            OpenDialogue(dialogue);
        }
        else if (!IsWriting && Game.IsLeader)
        {
            _pCon.WriteStatus(Node, BeginWrite("Error writing Active: "), (int)QuestStates.ACTIVE);
        }

        return true;
    }
}
