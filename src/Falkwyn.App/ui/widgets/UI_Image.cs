namespace FKW.Common.UI;

/// <summary>A bound widget on an image.</summary>
public class UI_Image : UI_Base
{
    public Image Image => field ??= Node.Require<Image>();
}
