namespace FKW.Common.UI;

/// <summary>One side's bubble of a tooltip: its group holds the pointer and the content, and only the content is shifted.</summary>
public sealed record TooltipBubble(CanvasGroup Canvas, Node Content, Label Text);

/// <summary>The view of a tooltip. Both bubbles hang from one point, which is put on the target's upper or lower edge.</summary>
public sealed class UI_Tooltip(TooltipBubble upper, TooltipBubble lower, CanvasGroup _fullPageCanvas, Node _toolPos, Animator _subAnimator)
    : UI_ViewInstance<UI_TooltipArgs>
{
    public const float HeightOffset = 14;

    /// <summary>Raised after a tap or a timed end, but not when a tooltip is replaced or cleared.</summary>
    public static event Action? OnTooltipClosed;

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is { } data)
        {
            this.Guarded(() => ConfigureUI(data), nameof(ConfigureUI));
        }
    }

    public void TooltipClicked()
    {
        if (Data is { IsRemoved: false } data)
        {
            data.Remove();
            OnTooltipClosed?.Invoke();
        }
    }

    private void ConfigureUI(UI_TooltipArgs data)
    {
        if (data._duration > 0)
        {
            After(data._duration, TooltipClicked);
        }

        upper.Text.Text = lower.Text.Text = data._text;
        _fullPageCanvas.SetCanvasGroup(data._fullPage);

        var target = data._target.WorldRect;
        var above = data._overrideOrientation ?? target.Y < Display.Phone.Height / 2;
        upper.Canvas.SetCanvasGroup(above);
        lower.Canvas.SetCanvasGroup(!above);
        _toolPos.Position = new Vector2(target.Center.X, above ? target.Max.Y : target.Y);

        var shift = upper.Content.ShiftOntoScreen();
        upper.Content.AnchoredPosition = new Vector2(shift, HeightOffset);
        lower.Content.AnchoredPosition = new Vector2(shift, -HeightOffset);
        _subAnimator.SetBool("show", true);
    }
}
