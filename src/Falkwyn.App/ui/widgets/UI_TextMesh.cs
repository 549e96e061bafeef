namespace FKW.Common.UI;

/// <summary>A bound widget on a label.</summary>
public class UI_TextMesh : UI_Base
{
    public Label Text => field ??= Node.Require<Label>();
}
