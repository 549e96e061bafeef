namespace FKW.Common.UI;

/// <summary>Turns its node clockwise, by degrees a second.</summary>
public sealed class CV_Spinner(float rotateSpeed) : Component
{
    protected override void OnUpdate() => Node.LocalRotation = (Node.LocalRotation - rotateSpeed * Time.Delta) % 360;
}
