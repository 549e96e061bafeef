/*
 * Fills in the outcome's feedback after a win or a failure, and dashes at any other status or
 * without a challenge.
 */
namespace FKW.Quest.UI;

/// <summary>What the content says about the outcome.</summary>
public sealed class Q_ChallengeFeedbackTxt(Label _acceptedAnswerTxt) : ChallengeSection(challenge => challenge.Feedback.Length > 0)
{
    public override void ConfigureUI()
    {
        base.ConfigureUI();
        _acceptedAnswerTxt.Text = Current is { Status: MG_States.WIN or MG_States.FAIL } ? Current.Feedback : "---";
    }
}
