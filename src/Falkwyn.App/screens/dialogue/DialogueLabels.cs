namespace FKW.Quest.UI;

/// <summary>A dialogue's title.</summary>
public sealed class Q_CG_Title_Txt : DialogueWidget
{
    protected override void ConfigureUI() =>
        Node.Require<Label>().Text = _CG_Content is null ? PoiLabel.Pending : Loc.Pick(_CG_Content.title);
}

/// <summary>A dialogue's text.</summary>
public sealed class Q_CG_Body_Txt : DialogueWidget
{
    protected override void ConfigureUI() => Node.Require<Label>().Text = _CG_Content?.txt is { } text ? Loc.Pick(text) : PoiLabel.Pending;
}

/// <summary>The caption of the button that closes a dialogue.</summary>
public sealed class Q_Poi_DialogueBtnTxt : DialogueWidget
{
    protected override void ConfigureUI() => Node.Require<Label>().Text = Loc.Text("Ref_0028_next");
}
