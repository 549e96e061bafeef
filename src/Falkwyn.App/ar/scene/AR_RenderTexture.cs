namespace FKW.Quest;

/// <summary>Has the AR camera render at the screen's size, into the view on this node.</summary>
public sealed class AR_RenderTexture : Component
{
    protected override void OnStart()
    {
        if (SC_AR.Camera is not { } camera)
        {
            FKW_Logger.LogError("AR Raw texture cannot find Camera with Tag AR_Camera");
            return;
        }

        camera.TargetSize = Display.Phone.Size;
        Node.Require<SpaceView>().Camera = camera;
    }
}
