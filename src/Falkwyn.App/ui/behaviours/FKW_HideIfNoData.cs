namespace FKW.Common.UI;

/// <summary>Collapses the block on its node if a label is still empty at the end of its first frame.</summary>
public sealed class FKW_HideIfNoData(Label textObject) : Component
{
    protected override void OnStart() => AtEndOfFrame(() =>
    {
        if (textObject.Text.Length == 0)
        {
            Node.Require<CollapsableLayout>().SetCollapsableDiv(false);
        }
    });
}
