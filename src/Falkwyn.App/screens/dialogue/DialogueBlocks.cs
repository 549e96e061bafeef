namespace FKW.Quest.UI;

/// <summary>Keeps its node active only for a dialogue that has a picture.</summary>
public sealed class Q_CG_ImgDiv : DialogueWidget
{
    protected override void ConfigureUI()
    {
        if (_CG_Content is not null)
        {
            Node.SetActive(!string.IsNullOrEmpty(_CG_Content.imgs));
        }
    }
}

/// <summary>Shows its node's collapsible block only for a dialogue that has a recording.</summary>
public sealed class Q_CG_AudioDiv : DialogueWidget
{
    protected override void ConfigureUI() =>
        Node.Require<CollapsableLayout>().SetCollapsableDiv(Loc.PickNonEmpty(_CG_Content?.audio).Length > 0);
}

/// <summary>Shows its node's collapsible block only for a dialogue that has questions.</summary>
public sealed class Q_CG_QuestionDiv : DialogueWidget
{
    protected override void ConfigureUI() => Node.Require<CollapsableLayout>().SetCollapsableDiv(_CG_Content?.questions is not null);
}
