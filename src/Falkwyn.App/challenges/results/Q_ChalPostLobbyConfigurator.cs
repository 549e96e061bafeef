/*
 * Opens or closes four blocks of the results from the current challenge, closing them all when
 * there is none.
 */
namespace FKW.Quest.UI;

/// <summary>Arranges the results for the challenge's lobby type and outcome.</summary>
public sealed class Q_ChalPostLobbyConfigurator(
    CollapsableLayout _teammatesDiv, CollapsableLayout? _sliderDiv, CollapsableLayout _stateFeedback, CollapsableLayout _acceptedAnswers)
    : Q_ChalViewBaseClass
{
    public override void ConfigureUI()
    {
        _teammatesDiv.SetCollapsableDiv(Current is { IsGroup: true } && Current.Teammates.Any());
        _sliderDiv?.SetCollapsableDiv(Current is { IsGroup: true });
        _stateFeedback.SetCollapsableDiv(Current is { Feedback.Length: > 0 });
        // Opens only after a failure, and only for these three puzzle types. A win or a DONE
        // status closes it.
        _acceptedAnswers.SetCollapsableDiv(
            Current is { Status: MG_States.FAIL, Data.type: PuzzleTypes.MULTI_CHOICE or PuzzleTypes.CODE_BREAK or PuzzleTypes.ANAGRAM });
    }
}
