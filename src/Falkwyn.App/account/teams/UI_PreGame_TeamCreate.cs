namespace FKW.Common.UI;

/// <summary>The dialog that creates a team for the selected game.</summary>
public sealed class UI_PreGame_TeamCreateArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true)
{
    public const string Id = "team_create";
}

/// <summary>Has the server create a team. The game stays selected, so the games list opens its page when the team arrives.</summary>
public sealed class UI_PreGame_TeamCreate(FormButtons buttons, UI_TeamNameInputGroup _TeamNameInputGroup)
    : UI_FormDialog<UI_PreGame_TeamCreateArgs>(buttons)
{
    protected override void Submit()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError("Error making team, missing game session data");
            return;
        }

        // The field says what is wrong with the name.
        if (!_TeamNameInputGroup.IsValidated())
        {
            FKW_Logger.LogWarning("Not making team, team name not valid");
            return;
        }

        if (AppRoot.Session.GameId is not { } gameId)
        {
            FKW_Logger.LogError("Error making team, no game ID found");
            return;
        }

        Call(
            "CreateTeamAndTGS",
            FKW_Tools.ToJson(new VO_TeamNameSubmit(_TeamNameInputGroup.Content, gameId)),
            ("Ref_0521_team_error", "Ref_0522_team_error_message"),
            _ => FKW_Tools.AddGameAnalytics(AnalyticEvents.TEAM_CREATED));
    }

    protected override void OnEnable()
    {
        Scenes.ActiveChanged += Close;
        WhenDisabled(() => Scenes.ActiveChanged -= Close);
    }

    protected override void Cancel()
    {
        AppRoot.Session.SelectedGame = null;
        base.Cancel();
    }

    // The dialog belongs to the games list. Carried into a game that opened beneath it, its cancel would drop the game being played.
    private void Close(Scene _) => Data?.Remove();
}
