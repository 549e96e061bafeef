namespace Falkwyn.Engine;

/// <summary>How a model's faces are ordered. There is no depth buffer: far faces are painted first.</summary>
public enum Depth
{
    /// <summary>By distance from the camera.</summary>
    Solid,

    /// <summary>Lies flat at one of the camera's <see cref="SpaceCamera.Levels"/>, in tree order.</summary>
    Surface,

    /// <summary>Behind everything else, in tree order.</summary>
    Backdrop,
}

/// <summary>Shows a mesh at the nearest <see cref="Spatial"/> from its node up.</summary>
public class Model(Mesh mesh, Depth depth = Depth.Solid) : Component
{
    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            SpaceChanges.Note();
        }
    } = mesh;

    public Depth Depth { get; } = depth;

    /// <summary>Counts as this many metres nearer, to settle the order of faces that lie close together.</summary>
    public float Bias { get; set; }

    protected override void OnEnable() => SpaceChanges.Note();

    protected override void OnDisable() => SpaceChanges.Note();
}
