namespace FKW.Quest.UI;

/// <summary>A card that shows a dialogue which the team has already had. Its node is a collapsible block.</summary>
public sealed class Q_CG_HistoryBTN(Label _titleText, string _headerRef = "Ref_1051_previously") : Component
{
    public void Initialise(Q_VO_CGD? dialogue, bool show)
    {
        Node.Require<CollapsableLayout>().SetCollapsableDiv(show);
        if (dialogue is null)
        {
            FKW_Logger.LogError("CG view passed null CGD data");
            return;
        }

        _titleText.Text = Loc.Pick(dialogue.title) is { Length: > 0 } title ? title : Loc.Text(_headerRef);
        Node.PushDialogue(dialogue, 0);
    }
}
