/*
 * Redraws the text, colour and hearts from the attempts the challenge state already holds, and
 * calls for a loss once they reach the puzzle's allowance. It keeps no count of its own beyond the
 * last number drawn.
 */
namespace FKW.Quest.UI;

/// <summary>Shows the lives, and ends the player's game when the wrong answers have used them up.</summary>
public sealed class Q_ChallengeLives(
    CollapsableLayout _collapsableLayout, Label _livesText, Image[] _colourdImages, FKW_BaseCanvasEffect _effects, Node[] shakers)
    : ChallengeLimit(shakers)
{
    /// <summary>
    /// The count at the last redraw, so the effect plays only when it has risen. It starts at zero,
    /// so a screen opened after lives were spent plays it once.
    /// </summary>
    private int _lastAttempts;

    public override void ConfigureUI()
    {
        _collapsableLayout.SetCollapsableDiv(Current?.Puzzle.attempts > 0);
        if (Current is not { Puzzle.attempts: > 0 and var lives, Status: <= MG_States.ACTIVE, LivesUsed: var used } challenge)
        {
            return;
        }

        if (used > _lastAttempts)
        {
            _effects.Play(CanvasScale);
        }

        _lastAttempts = used;
        _livesText.Text = $"{used}/{lives}";
        // With three lives, one used leaves 2 and warns, and two used leaves 1 and is critical.
        // Zero or fewer left passes null.
        SetUrgency((lives - used) switch
        {
            > 2 => Urgency.Normal,
            2 => Urgency.Warn,
            1 => Urgency.Critical,
            _ => null,
        });
        PaintHearts(lives, lives - used);
        if (used >= lives)
        {
            FKW_Logger.Log("Writing challenge score to fail, lives widge");
            challenge.Lose("Error writing challenge score to failed 0.0f: ");
        }
    }

    // With more lives than hearts, the hearts stand for the last ones.
    private void PaintHearts(int lives, int left)
    {
        foreach (var (index, heart) in _colourdImages.Index())
        {
            // Five hearts, three lives and one used: the first three show, and the third of them
            // is faded.
            heart.Node.SetActive(index < lives);
            heart.Color = index < left ? Colour : Colour.WithAlpha(0.2f);
        }
    }
}
