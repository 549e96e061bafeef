namespace FKW.Common.UI;

/// <summary>A label that shows a fact about the selected game each time it is enabled. Without one it keeps its text.</summary>
public abstract class UI_SelectedGameText : UI_TextMesh
{
    public void ConfigureUI() => this.Guarded(() =>
    {
        if (AppRoot.Session.SelectedGame is { } card)
        {
            Text.Text = Describe(card);
        }
    });

    protected abstract string Describe(VO_GameCard card);

    protected override void OnEnable() => ConfigureUI();
}

/// <summary>The selected game's town.</summary>
public sealed class UI_GameLocationTxt : UI_SelectedGameText
{
    protected override string Describe(VO_GameCard card) => Loc.Pick(card._gameMetaData?.city_dname);
}

/// <summary>The name of the selected game's season.</summary>
public sealed class UI_GameType : UI_SelectedGameText
{
    protected override string Describe(VO_GameCard card) => Loc.Pick(card._gameMetaData?.season?.seas_dname);
}

/// <summary>The day on which the selected game starts.</summary>
public sealed class UI_GameTime : UI_SelectedGameText
{
    protected override string Describe(VO_GameCard card) => DateText.ShortDate(card.StartDate);
}
