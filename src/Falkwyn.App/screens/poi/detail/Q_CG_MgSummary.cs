namespace FKW.Quest.UI;

/// <summary>A card that shows how a finished challenge went. Its node is a collapsible block.</summary>
public sealed class Q_CG_MgSummary : Component
{
    public void Initialise(Q_PoiController poi, string cgID, bool show)
    {
        Node.Require<CollapsableLayout>().SetCollapsableDiv(show);
        if (show)
        {
            Node.PushData(new PlayedChallenge(poi, cgID));
        }
    }
}
