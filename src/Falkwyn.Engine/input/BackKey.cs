namespace Falkwyn.Engine;

/// <summary>
/// The back key presses the way back of what is on top: of the buttons that lead back, the one drawn last among those that take
/// a finger at their centre, so that a Cancel or a × under a dialog is left alone.
/// </summary>
internal static class BackKey
{
    /// <summary>Whether a button took the press.</summary>
    public static bool Press(Display display)
    {
        Button? top = null;
        foreach (var canvas in display.Canvases)
        {
            foreach (var button in canvas.Node.FindAll<Button>())
            {
                if (button is { IsWayBack: true, IsInteractable: true } && IsInReach(display, button))
                {
                    top = button;
                }
            }
        }

        top?.Click();
        return top is not null;
    }

    private static bool IsInReach(Display display, Button button) =>
        HitTest.Top(display, button.Node.WorldRect.Center) is { } hit && hit.IsInside(button.Node);
}
