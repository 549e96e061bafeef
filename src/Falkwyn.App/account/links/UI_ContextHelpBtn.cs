/*
 * Opens season help for the game in AppRoot.Session.SelectedGame. Card reads the session on each
 * use, so a press concerns the game selected at that moment. OnClick checks the card's state, then
 * its game type, before LoadSeasonHelp looks up the page in the remote config.
 */
using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>Opens the help page of the selected game's season, for a quest game that can still be played.</summary>
public sealed class UI_ContextHelpBtn(Button _button) : UI_Base
{
    private static VO_GameCard? Card => AppRoot.Session.SelectedGame;

    public void ConfigureButton() => _button.Interactable = Card is not null;

    public void LoadSeasonHelp()
    {
        var season = Card?._gameMetaData?.season?.seas_uid;
        var page = Backend.Config.app_website_urls?.HelpPage(season);
        if (page is null)
        {
            FKW_Logger.LogError($"Error getting help page from remote config: there is none for \"{season}\"");
        }

        FKW_Tools.OpenWebPage(page ?? "");
    }

    /// <summary>The older game type has no help pages.</summary>
    public void LoadLegacyHelp() { }

    protected override void OnEnable() => ConfigureButton();

    protected override void OnStart()
    {
        _button.Clicked += OnClick;
        ConfigureButton();
    }

    private void OnClick()
    {
        // The range follows the order of CardState: resumable, teamReady, startable, startsSoon
        // and pending pass, so reordering the enum changes who gets help. A null card fails the
        // pattern too.
        if (Card is not { CurrentCardState: >= CardState.resumable and <= CardState.pending } card)
        {
            return;
        }

        // A missing or different game type matches no case, and the press does nothing.
        switch (card._gameMetaData?.season?.gt_uid)
        {
            case "ridirad":
                LoadLegacyHelp();
                break;
            case "quest":
                LoadSeasonHelp();
                break;
        }
    }
}
