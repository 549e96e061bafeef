namespace FKW.Common.Util;

/// <summary>A development aid: while the pointer is held, it logs everything that lies under it.</summary>
public sealed class CanvasClickPrinter : Component
{
    protected override void OnUpdate()
    {
        if (Input.PointerHeld)
        {
            HitTest.All(Display.Phone, Input.Position).ForEach(node => Log.Info($"Hit {node.Name}"));
        }
    }
}
