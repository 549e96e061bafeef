namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>Makes the node a button. Give it its picture or background first.</summary>
    public static Node Clickable(this Node node, out Button button)
    {
        button = node.Hittable().GetOrAdd<Button>();
        return node;
    }

    public static Node Clickable(this Node node) => node.Clickable(out _);

    /// <summary>Makes the node a button, if it is not one yet, and wires its click.</summary>
    public static Node OnClick(this Node node, Action action)
    {
        node.Clickable(out var button);
        button.Clicked += action;
        return node;
    }

    /// <summary>Wires the click of a button below the node to a component that was made after it.</summary>
    public static Node Wired(this Node node, Button button, Action action)
    {
        button.Clicked += action;
        return node;
    }

    /// <summary>Makes the node's button one that the back key presses, as a Cancel or a × should be.</summary>
    public static Node WayBack(this Node node) => node.Set<Button>(button => button.IsWayBack = true);

    /// <summary>Keeps a control still under a press, as a backdrop should.</summary>
    public static Node NoPressReaction(this Node node) => node.Set<Selectable>(control => control.PressedScale = 1);

    public static Node Toggling(this Node node, out Toggle toggle, Node? mark = null) =>
        node.Hittable().With(out toggle, new Toggle(mark));

    /// <summary>A track that holds its fill and, if a finger may move it, its handle; without a handle it is a locked bar.</summary>
    public static Node SliderTrack(out Slider slider, Node fill, Node? handle = null, Axis axis = Axis.Horizontal) =>
        Group(fill.Fill(), handle).Hittable().With(out slider, new Slider(fill, handle, axis) { Interactable = handle is not null });

    public static Node Scrolling(Node content, Axis axis = Axis.Vertical) => Scrolling(out _, content, axis);

    /// <summary>A clipped view that scrolls its content along an axis, or along both if that is null.</summary>
    public static Node Scrolling(out ScrollView view, Node content, Axis? axis = Axis.Vertical) =>
        Group(content).Hittable().With(out view, new ScrollView(content, axis != Axis.Vertical, axis != Axis.Horizontal));
}
