using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>Takes the player into the selected game or, on a review page opened from inside it, back to it.</summary>
public sealed class UI_BtnOpenMap : UI_Button
{
    private bool _reading;
    private VO_GameCard? _opening;

    public UI_PreGameReviewArgs? ReviewData => _data as UI_PreGameReviewArgs;

    private static SessionState Session => AppRoot.Session;

    public void ConfigureUI() => this.Guarded(() =>
        SetInteractable(!_reading && Session.SelectedGame?.CurrentCardState is CardState.resumable or CardState.startable));

    /// <summary>The map asks for the location itself, so a refusal does not stop it from opening.</summary>
    public void OnLocationPermission(bool granted)
    {
        if (Session.SelectedGame is null)
        {
            return;
        }

        _reading = true;
        _opening = Session.SelectedGame;
        Page_PreGame_review.StartAsyncJob();
        SetInteractable(false);
        if (Session.Tgs is not { } tgs)
        {
            FKW_Logger.LogWarning("No valid game state was found to load a game from");
            Fail(Loc.Text("Ref_0532_error_data_fetch", "").TrimEnd());
            return;
        }

        FKW_Logger.Log($"Game TGS found {tgs}, start getting game meta");
        Backend.Database.GetObject<VO_GtsMeta>(DbPaths.Team(tgs).Meta, OnMeta);
    }

    protected override void OnCreate()
    {
        var permissions = DevicePermissions.Instance;
        permissions.OnLocationPermission += OnLocationPermission;
        WhenDestroyed(() => permissions.OnLocationPermission -= OnLocationPermission);
        DAT_GameState.Follow(this, ConfigureUI);
        Button.Clicked += OnClick;
    }

    protected override void OnEnable() => ConfigureUI();

    private void OnClick()
    {
        if (ReviewData is { _reviewMode: FKW_ReviewMode.InGame } page)
        {
            page.Remove();
        }
        else
        {
            DevicePermissions.Instance.LocationCheck(Loc.Text("Ref_0705_location_reason"), OnLocationPermission);
        }
    }

    private void OnMeta(bool ok, VO_GtsMeta? meta, string message)
    {
        // Offline, the read waits for the network; by then the player may have left this game or picked another one.
        if (!ReferenceEquals(Session.SelectedGame, _opening))
        {
            FKW_Logger.Log("The game whose map was asked for is no longer selected, so its map is not opened");
            Stop();
            return;
        }

        if (!ok || meta?.season is not { } season || Session.SelectedGame is not { } card)
        {
            FKW_Logger.LogWarning($"Error getting game meta: {message}");
            Fail(message.Length > 0 ? message : Loc.Text("Ref_0532_error_data_fetch", "").TrimEnd());
            return;
        }

        // The page that is open now, which may not be the one this button was on: the player may have closed that one meanwhile
        // and opened the game's page again.
        card._tgsMeta = meta;
        if (AppUI.Instance.LayerController.GetUI_ByID(UI_PreGameReviewArgs.Id) is { } page)
        {
            FKW_Logger.Log("Review page closed by map open button");
            page.Remove();
        }

        AppRoot.Instance.SceneLoader.LoadSeason(season.gt_uid, season.seasUID);
    }

    private void Fail(string reason)
    {
        Stop();
        AppUI.Instance.AddUI(new UI_NotificationWarnArgs(this, Loc.Text("Ref_0545_game_missing"), reason));
    }

    private void Stop()
    {
        (_reading, _opening) = (false, null);
        Page_PreGame_review.StopAsyncJob();
        ConfigureUI();
    }
}
