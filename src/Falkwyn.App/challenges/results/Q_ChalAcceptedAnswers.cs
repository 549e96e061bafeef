namespace FKW.Quest.UI;

/// <summary>The answers that would have won, as one line. It holds none before its statuses, so nothing can give them away.</summary>
public sealed class Q_ChalAcceptedAnswers(Label _answers, CollapsableLayout _colDiv, params MG_States[] _validStates) : Q_ChalViewBaseClass
{
    public override void ConfigureUI()
    {
        var answers = Current is { } challenge && _validStates.Contains(challenge.Status)
            && Game.Con.GetMG(challenge.Data)?.Game() is IAnswerChallenge game
            ? game.ParseCodebreaker(challenge.Poi)
            : [];
        _answers.Text = string.Join(", ", answers);
        _colDiv.SetCollapsableDiv(answers.Count > 0);
    }
}
