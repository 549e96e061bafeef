/*
 * Paints a card's button from the card's current state and turns a press into the page that suits
 * that state. SetData and RefreshUI both go through ConfigureUI, which gets colours and words from
 * LookOf and applies them with Paint. The state is never stored here: it is worked out from the
 * clock on each read, so every redraw can change the look. A press leaves the card in
 * AppRoot.Session.SelectedGame and then opens the review or the team page.
 */
using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>A card's button, whose words, colours and action follow the card's state.</summary>
public sealed class UI_GameCardButton(Graphic _backImage, Label _buttonText) : UI_Button
{
    /// <summary>A pending card has come near its start, so the list should group its cards anew.</summary>
    public static event Action? OnCardSortRequired;

    /// <summary>
    /// Null when the row holds no game card; ConfigureUI then logs an error and a press does
    /// nothing.
    /// </summary>
    public VO_GameCard? Data => _data as VO_GameCard;

    /// <summary>The largest whole unit of a wait.</summary>
    public static string FormatTimerText(TimeSpan span) => span switch
    {
        { Days: >= 1 } => $">{span.Days}DAYS",
        { Hours: >= 1 } => $">{span.Hours}{(span.Hours == 1 ? "HOUR" : "HOURS")}",
        { Minutes: >= 1 } => $">{span.Minutes}{(span.Minutes == 1 ? "MIN" : "MINS")}",
        _ => $">{span.Seconds}SECS",
    };

    public override void SetData(object? _data)
    {
        // The parameter hides the inherited _data that Data reads, so the base call has to come
        // before ConfigureUI.
        base.SetData(_data);
        ConfigureUI();
    }

    // Only a redraw asks for a sort: the rebuild sets the data again, and asking there would never end.
    public override void RefreshUI()
    {
        ConfigureUI();
        if (Data is { CurrentCardState: CardState.pending } card
            && (card.StartDate - Time.LocalNow).TotalMinutes < Backend.Config.app_prelaunch_period_mins
            && (card.IsLive || AppRoot.Session.IsDebugMode))
        {
            OnCardSortRequired?.Invoke();
        }
    }

    public override void TearDown() => ResetUI();

    /// <summary>
    /// Neutral colours and dashes keep a reused row from showing the last game's words.
    /// </summary>
    public override void ResetUI() => Paint((ColourID.secondary_varient, ColourID.on_secondary, " --- "));

    public void ConfigureUI() => this.Guarded(() =>
    {
        if (Data is { } card)
        {
            Paint(LookOf(card));
        }
        else
        {
            // Null data ends up here too, and the message then closes with an empty type name.
            FKW_Logger.LogError(
                $"Error configuring game card component, data is of wrong type, expected VO_GameCard, received {_data?.GetType()}");
        }
    });

    /// <summary>
    /// Subscribed at creation and not in SetData, where reused rows would stack up handlers.
    /// OnButtonClick reads Data at the press, so it acts on the card held then.
    /// </summary>
    protected override void OnCreate() => Button.Clicked += OnButtonClick;

    /// <summary>
    /// The wait is measured at each paint: 50 hours before the start reads "&gt;2DAYS", 90 minutes
    /// before it "&gt;1HOUR". The state none takes the last arm, as would a state added without an
    /// arm of its own.
    /// </summary>
    private static (ColourID Back, ColourID Ink, string Text) LookOf(VO_GameCard card) => card.CurrentCardState switch
    {
        CardState.resumable => (ColourID.primary, ColourID.on_primary, Loc.Text("Ref_0426_gamelist_resume")),
        CardState.teamReady => (ColourID.primary, ColourID.on_primary, Loc.Text("Ref_0425_c_gamelist_create_team")),
        CardState.startable => (ColourID.primary, ColourID.on_primary, Loc.Text("Ref_0425_gamelist_ready")),
        CardState.startsSoon => (ColourID.primary, ColourID.on_primary, Loc.Text("Ref_0425_b_gamelist_starting_soon")),
        CardState.pending => (
            ColourID.secondary_varient,
            ColourID.on_primary,
            Loc.Text("Ref_0428_gamelist_begins", FormatTimerText(card.StartDate - Time.LocalNow))),
        CardState.reviewable => (ColourID.secondary_varient, ColourID.on_primary, Loc.Text("Ref_0427_gamelist_review")),
        CardState.expired => (ColourID.secondary_varient, ColourID.on_secondary, Loc.Text("Ref_0430_gamelist_expired")),
        CardState.missing => (ColourID.secondary_varient, ColourID.on_secondary, Loc.Text("Ref_0458_game_missing")),
        _ => (ColourID.secondary_varient, ColourID.on_secondary, Loc.Text("Ref_0429_gamelist_null")),
    };

    private void Paint((ColourID Back, ColourID Ink, string Text) look) =>
        (_backImage.Color, _buttonText.Color, _buttonText.Text) = (this.ThemeColour(look.Back), this.ThemeColour(look.Ink), look.Text);

    private void OnButtonClick()
    {
        // The state is worked out afresh, so it may have moved on since the last paint. With no
        // card, or in the states none, pending and missing, no case matches and nothing opens.
        switch (Data?.CurrentCardState)
        {
            case CardState.resumable or CardState.startable or CardState.startsSoon or CardState.reviewable or CardState.expired:
                ShowReviewUI();
                break;
            case CardState.teamReady:
                StartTeamCreate();
                break;
        }
    }

    private void ShowReviewUI()
    {
        FKW_Logger.Log("Game card button showing team review page");
        // Set before the page is added, because the args are not given the card; UI_ContextHelpBtn
        // reads the game from here as well.
        AppRoot.Session.SelectedGame = Data;
        AppUI.Instance.AddUI(new UI_PreGameReviewArgs(this, FKW_ReviewMode.Default));
    }

    private void StartTeamCreate()
    {
        AppRoot.Session.SelectedGame = Data;
        AppUI.Instance.AddUI(new UI_PreGame_TeamCreateArgs(this));
    }
}
