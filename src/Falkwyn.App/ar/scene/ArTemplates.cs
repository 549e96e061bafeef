/*
 * Builds the node tree of the AR scene and the templates that fill it. Scene leaves its branding
 * and controls groups empty; SC_AR instantiates the templates from Args into them when it starts.
 * The camera and the ArPlanes are made once and shared by the components that aim, place, hint and
 * close.
 */
namespace FKW.Quest;

/// <summary>The AR scene, and what a game scene furnishes it with.</summary>
public static class ArTemplates
{
    /// <summary>
    /// The eye is above both surfaces: 1.5 over the paving and 0.76 over the table top.
    /// </summary>
    private const float EyeHeight = 1.5f;

    public static Q_AR_Args Args() =>
        new() { _uiPrefab = Controls, _uiBranding = Branding, _target = ArModels.Marker, _defaultObject = ArModels.Emblem };

    public static Node Scene()
    {
        // Levels holds the same two heights as the planes that Courtyard.Build returns.
        var camera = new SpaceCamera { Pitch = 19, FieldOfView = 76, Sky = Courtyard.Sky, Levels = [0, Courtyard.TableHeight] };
        var place = Courtyard.Build(out var surfaces);
        var planes = new ArPlanes(camera, surfaces);

        // The indicator belongs to a plane's overlay, so that it is left out of photos with it.
        surfaces[^1].Overlay.Add(InSpace(Decal(ArModels.Ring(Palette.Text.WithAlpha(0.7f), 0.05f, 0.06f)))
            .With(new PlacementIndicator(planes)));
        // The out variables are filled while the tree's arguments are evaluated, so the components
        // that take eye, placed, branding and controls are attached after it, and session is made
        // before SC_AR.
        return Group(
                "AR",
                place,
                Group("Placed").As(out var placed),
                InSpace(out var eye).Set<Spatial>(at => at.Position = new Vector3(0, EyeHeight, 0))
                    .Tagged(SC_AR.CameraTag).With(camera, new AR_CameraCapture()),
                Screen(
                    ViewCanvases.SceneOrder,
                    Group("ar-view").Fill().Background(Palette.Ink)
                        .With(new SpaceView(), new AR_RenderTexture(), new AR_TouchPlace(planes)),
                    Group("branding").Fill().As(out var branding),
                    Group("controls").Fill().As(out var controls)))
            .With(out var session, new ArSession(eye, planes, Courtyard.Reach))
            .With(planes, new SC_AR(controls, branding, placed, session, planes), new ThemeScope(ThemeParent.game_level));
    }

    private static Node Branding() => Kit.SafeArea(
        Kit.Chip(out _, "Ref_9000_ar_simulated", "cube").At(Anchor.TopLeft, Kit.Margin, -26),
        Picture("brand/emblem").Size(56).At(Anchor.BottomRight, -Kit.Margin, 36)).NoHits();

    private static Node Controls()
    {
        // The preview is built first because the photo button needs its picture and animator,
        // though it is added last. The pin hint below sits in a group of its own because two
        // conditions govern it: surfaces are found, and no model is placed. On a single node each
        // ArHint would kill the other's fade.
        var preview = Preview(out var picture, out var animator);
        return Group(
            Kit.SafeArea(
                Kit.IconButton("close", Look.Dark).WayBack().Named("close-ar").At(Anchor.TopRight, -Kit.Margin, -Kit.Gap).With(new Q_CloseARScene()),
                Hint("search", "Ref_9000_ar_searching").With(new AR_SurfaceDetector(_visWhenPlanes: false)),
                Group(Hint("pin", "Ref_9000_ar_place").With(new AR_SurfaceDetector(_visWhenPlanes: true))).Fill()
                    .With(new AR_ModelDetection(_visWhenModel: false)),
                Kit.IconButton(out _, "camera", Look.Primary, 80).Named("ar-photo").At(Anchor.Bottom, 0, Kit.Margin)
                    .With(new Q_TakeARPicture(picture, animator))),
            preview).Fill();
    }

    /// <summary>
    /// Starts faded out; the ArHint attached to it fades it in when its source's state calls for
    /// it.
    /// </summary>
    private static Node Hint(string icon, string text) =>
        Row(12, Kit.Icon(icon).Themed(ColourID.secondary), Kit.Body(text).Grow()).Pad(Kit.Gap)
            .DockTop(below: 84, sides: Kit.Margin).Surface().NoHits().Fading(out _, shown: false);

    /// <summary>
    /// The photo's frame has the phone's width-to-height ratio, which is also that of the size
    /// AR_RenderTexture gives the camera.
    /// </summary>
    private static Node Preview(out Image picture, out Animator animator)
    {
        var root = Group(
                Kit.SafeArea(Kit.PageColumn(
                    Kit.Header(Kit.Title("Ref_9000_ar_photo")),
                    Group(Photo(out picture, Kit.CardRadius).Aspect(Display.Phone.Width / Display.Phone.Height, AspectMode.FitParent))
                        .Grow(),
                    Kit.Button("Ref_9000_ar_retake", icon: "refresh").As(out var retake))))
            .Fill().Background(Palette.Ink).Themed(ColourID.background).Fading(out var group, shown: false);
        retake.With(new Q_RetakeAR(group));
        // Entering the "show" state reveals the hidden preview, so the holder of the animator
        // needs no reference to the canvas group.
        return root.Animated(out animator, states => states.On("show", clip => clip.Do(() => group.SetCanvasGroup(true))));
    }
}
