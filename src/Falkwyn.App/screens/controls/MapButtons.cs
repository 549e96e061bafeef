namespace FKW.Ridirad.UI;

/// <summary>Brings the map back to the player.</summary>
public sealed class Q_CenterMap : UI_Button
{
    protected override void OnCreate() => Button.Clicked += () => Game.Map.RecenterMap();
}

/// <summary>Shows where north is, and turns the map back to it.</summary>
public sealed class Q_RotateMap(Node _needle) : UI_Button
{
    protected override void OnCreate()
    {
        FKW_CameraController.Follow(this, SetRotation);
        Button.Clicked += () => Game.Con.CameraCon.ReturnToNorth();
    }

    // The map may have been turned on the page before this one.
    protected override void OnStart() => SetRotation();

    private void SetRotation()
    {
        if (_needle.ActiveInHierarchy)
        {
            _needle.LocalRotation = Game.Con.CameraCon.CameraEulerRotation();
        }
    }
}
