/*
 * Builds nodes on top of Group by attaching one component: a Spatial, handed back to the caller,
 * around the given children, or a Model on a childless group.
 */
namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>A node with a place of its own in space.</summary>
    public static Node InSpace(params ReadOnlySpan<Node?> children) => InSpace(out _, children);

    public static Node InSpace(out Spatial place, params ReadOnlySpan<Node?> children) => Group(children).With(out place, new Spatial());

    public static Node Solid(Mesh mesh, float bias = 0) => Group().With(new Model(mesh) { Bias = bias });

    public static Node Decal(Mesh mesh) => Group().With(new Model(mesh, Depth.Surface));
}
