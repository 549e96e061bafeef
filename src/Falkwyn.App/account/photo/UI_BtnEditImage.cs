namespace FKW.Common.UI;

/// <summary>Lets the leader take the team's photo, and stores it: first the file, then its path, then the counter.</summary>
public sealed class UI_BtnEditImage : UI_Button
{
    private const int PhotoSide = 512;
    private const int JpegQuality = 75;

    private static bool IsLeader => DAT_Leader.Instance.IsLeader();

    public override void SetInteractable(bool _state) => base.SetInteractable(_state && IsLeader);

    public void ConfigureUI() => this.Guarded(() =>
    {
        var offered = IsLeader && AppRoot.Session.SelectedGame?.CurrentCardState
            is VO_GameCard.CardState.resumable or VO_GameCard.CardState.startable or VO_GameCard.CardState.startsSoon;
        Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(offered);
        SetInteractable(offered);
    });

    public void OnImageCapture(Texture? picture)
    {
        FKW_Logger.Log("Picture returned to Img edit button");
        if (picture is null || AppRoot.Session is not { GameId: { } game, TeamId: { } teamId, Team: var team })
        {
            return;
        }

        UploadAsync(picture, $"team_meta/{game}/{teamId}.jpg", team).Forget();
    }

    // Shrinking and encoding the photo takes a few frames' time, which the page that comes back would otherwise freeze for: it is
    // done on another core. The picture's pixels are read out here first, so that the other core only reads them.
    private async Task UploadAsync(Texture picture, string path, TeamPaths? team)
    {
        _ = picture.Pixels.Length;
        var jpeg = await Background.Run(() => FKW_Tools.ResampleAndCrop(picture, PhotoSide, PhotoSide).EncodeJpeg(JpegQuality));
        Backend.Storage.UploadImageAsync(jpeg, path, Then("Error uploading image data to remote", () =>
        {
            if (team is not { } paths)
            {
                FKW_Logger.LogError("Error uploading image data to remote: No _tgs to update image path");
                return;
            }

            Backend.Database.SetField(paths.Photo, path, Then("Error setting new image path in TGS", () =>
                Backend.Database.Transaction_Int_Incrementor(paths.PhotoCounter, Then("Error incrementing image index", null))));
        }));

        Action<bool, string> Then(string failure, Action? next) => (ok, message) =>
        {
            if (ok)
            {
                next?.Invoke();
                return;
            }

            // The adapter that made the request has logged a fault behind it as an error; offline, this is all there is to say.
            FKW_Logger.LogWarning($"{failure}: {message}");
            ShowRetryError(picture);
        };
    }

    protected override void OnCreate()
    {
        var permissions = DevicePermissions.Instance;
        permissions.OnCameraPermission += OnCameraPermission;
        WhenDestroyed(() => permissions.OnCameraPermission -= OnCameraPermission);
        DAT_Leader.Follow(this, ConfigureUI);
        Button.Clicked += AskForCamera;
    }

    protected override void OnEnable() => ConfigureUI();

    private static void AskForCamera()
    {
        FKW_Logger.Log("Click to add team picture");
        if (IsLeader)
        {
            DevicePermissions.Instance.CameraCheck(Loc.Text("Ref_0607_b_camera_perm_reason"));
        }
    }

    private void OnCameraPermission(bool granted)
    {
        if (granted)
        {
            AppUI.Instance.AddUI(new UI_PreGame_PhotoCaptureArgs(this, OnImageCapture));
        }
    }

    private void ShowRetryError(Texture picture) => AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(
        this, "Image Error", "Somthing went worng, try again?", "Re-Uppload", "Cancel", () => OnImageCapture(picture)));
}
