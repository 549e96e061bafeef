namespace FKW.Common.UI;

/// <summary>Fits its node to the part of the screen that the phone's own bars and corners leave free.</summary>
public sealed class SafeAreaUi : Component
{
    private Rect LastSafeArea;

    public static Rect GetSafeArea() => Display.Phone.SafeArea;

    public void Refresh()
    {
        if (GetSafeArea() != LastSafeArea)
        {
            ApplySafeArea(GetSafeArea());
        }
    }

    public void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        Node.Span(r.Min / Display.Phone.Size, r.Max / Display.Phone.Size);
    }

    protected override void OnCreate() => Refresh();
}
