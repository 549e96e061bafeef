/*
 * Builds the team's photo, its edit button and the page that takes a new picture. The page stacks
 * three stages and lets one animator parameter decide which is visible. UI_PhotoCapture moves that
 * parameter on when the camera starts and when a picture arrives. The view is made after the
 * stages because it needs their camera, frame and preview, and the buttons are wired last because
 * their handlers are the view's methods.
 */
namespace FKW.Common.UI;

/// <summary>A team's photo, and the page on which it is taken.</summary>
internal static class PhotoTemplates
{
    private const string StandIn = "review/team";
    private const float Side = 432;

    public static Node TeamPhoto() =>
        Photo(out _, 14, StandIn).Named("team-photo").With(new AsyncImageLoader(), new UI_TeamImage(Resources.Sprite(StandIn)));

    public static Node EditButton() => Kit.IconButton(out _, "camera", Look.Secondary, 44).Named("edit-photo").With(new UI_BtnEditImage());

    public static Node Capture()
    {
        // A stage's index here is the state value that shows it: 0 the intro, 1 the viewfinder, 2
        // the preview. Reordering them breaks the match with the Stage enum in UI_PhotoCapture.
        Node[] stages =
        [
            Stage(
                Photo(out _, Kit.CardRadius, StandIn),
                "Ref_9000_photo_intro",
                Kit.Button(out var start, "Ref_9000_photo_start", icon: "camera")),
            Stage(
                CameraTemplates.Viewfinder(out var camera, Side).Holding(Picture("review/frame").Fill(Kit.Gap).As(out var frame)),
                "Ref_9000_photo_aim",
                Kit.IconButton(out var turn, "refresh", size: 56).Named("switch-camera"),
                Kit.Button(out var take, "Ref_9000_photo_take", icon: "camera")),
            Stage(
                Photo(out var preview, Kit.CardRadius).Named("photo-preview"),
                "Ref_9000_photo_taken",
                Kit.Button(out var retake, "Ref_9000_photo_retake", Look.Quiet).Width(150),
                Kit.Button(out var use, "Ref_9000_photo_use", icon: "check")),
        ];
        var content = Stack(stages).Grow().Animated(out var animator, states =>
        {
            foreach (var (state, shown) in stages.Index())
            {
                // Every state sets all the canvas groups, so a retake, going from 2 back to 1,
                // hides the preview as well as showing the viewfinder.
                states.While(UI_PhotoCapture.StateParameter, state, clip => clip.Do(() =>
                    Array.ForEach(stages, stage => stage.Require<CanvasGroup>().SetCanvasGroup(stage == shown))));
            }
        });
        return Kit.Page(Kit.Header(Kit.PageTitle("Ref_9000_photo_title"), Kit.IconButton("close").WayBack().With(new UI_BtnCloseCamera())), content)
            .With(out var view, new UI_PhotoCapture(camera, frame, preview, animator))
            .Wired(start, view.StartCamera).Wired(retake, view.StartCamera).Wired(turn, camera.SwitchCamera)
            .Wired(take, view.TakePicture).Wired(use, view.PostCameraAction);
    }

    /// <summary>The last button is the stage's main one.</summary>
    private static Node Stage(Node picture, string caption, params Node[] buttons)
    {
        // Needs at least one button, since an empty array has no last element.
        buttons[^1].Grow();
        return Column(Kit.Margin, Spacer(), picture.Size(Side), Kit.Body(caption).CenterText().Height(56), Spacer(), Row(12, buttons))
            .Fading(out _, shown: false);
    }
}
