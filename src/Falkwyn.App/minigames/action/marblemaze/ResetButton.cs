namespace FKW.MiniGames.MarbleMaze;

/// <summary>While a <see cref="ResetTooltip"/> is below it, its first press starts the game; every other press resets it.</summary>
public sealed class ResetButton(Node target) : Component
{
    private bool _playing;

    public void Clicked()
    {
        if (target.Get<IResetable>() is not { } resetable)
        {
            return;
        }

        if (_playing || Node.Find<ResetTooltip>() is not { } tooltip)
        {
            resetable.ResetViaButton();
            return;
        }

        _playing = true;
        resetable.BeginGame();
        tooltip.Shrink();
    }
}

/// <summary>The invitation to start, with the layer that covers the board until then.</summary>
public sealed class ResetTooltip(Node? blockerLayer = null) : Component
{
    public void Shrink()
    {
        blockerLayer?.Scaled(0);
        Node.TweenScale(0, 0.5f);
    }
}
