/*
 * Opens or collapses its node's layout by checking the selected card's state and the review mode
 * against two lists. SetReviewData supplies the mode, and each later game status change runs the
 * check again.
 */
namespace FKW.Common.UI;

/// <summary>A section that is shown only in some card states and review modes.</summary>
public sealed class UI_ReviewContent(VO_GameCard.CardState[] _targetStates, FKW_ReviewMode[] _allowedViewModes) : Component, I_ReviewBound
{
    private FKW_ReviewMode? _reviewMode;

    public void SetReviewData(VO_GameCard card, FKW_ReviewMode mode)
    {
        // The mode is null only before the first call, so repeated calls do not subscribe twice.
        if (_reviewMode is null)
        {
            GameStateWrapper.OnGameStatusChanged += OnGameStatus;
            WhenDestroyed(() => GameStateWrapper.OnGameStatusChanged -= OnGameStatus);
        }

        _reviewMode = mode;
        Evaluate();
    }

    private void OnGameStatus(string tgs, GameStatus status) => Evaluate();

    private void Evaluate()
    {
        // Reads the session's current card, not the one passed in; with no selection the section
        // stays as it was.
        if (AppRoot.Session.SelectedGame is { } card && _reviewMode is { } mode)
        {
            Node.Require<CollapsableLayout>()
                .SetCollapsableDiv(_targetStates.Contains(card.CurrentCardState) && _allowedViewModes.Contains(mode));
        }
    }
}
