namespace FKW.Common.Util;

/// <summary>The device camera's preview.</summary>
public static class CameraTemplates
{
    /// <summary>A square that the picture covers however it is turned.</summary>
    public static Node Viewfinder(out DeviceCameraController camera, float side) =>
        Group(
            "viewfinder",
            Picture(out var preview).Fit(ImageFit.Stretch).With(out var fitter, new AspectFitter(4f / 3, AspectMode.CoverParent)))
            .Size(side).Background(Palette.Well, Kit.CardRadius).Clipped(Kit.CardRadius)
            .With(out camera, new DeviceCameraController(preview, fitter));
}
