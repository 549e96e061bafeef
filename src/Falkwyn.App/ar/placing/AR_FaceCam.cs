namespace FKW.Quest;

/// <summary>Turns its node to the AR camera once, at start.</summary>
public sealed class AR_FaceCam : Component
{
    public static void Turn(Spatial place)
    {
        if (SC_AR.Camera is { } camera)
        {
            place.Face(camera.Position);
        }
    }

    protected override void OnStart() => Turn(Node.Require<Spatial>());
}
