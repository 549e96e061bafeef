namespace FKW.Quest.UI;

/// <summary>Leaves a dismissable challenge without a result: the leader for the whole team, a member on this phone only.</summary>
public sealed class Q_DismissChallenge(Button _button) : ChallengeSection(challenge => challenge.Puzzle.dismissable)
{
    protected override void OnCreate() => _button.Clicked += OnClick;

    private void OnClick()
    {
        if (Current is not { Puzzle.dismissable: true } challenge)
        {
            return;
        }

        if (challenge.IsLeader)
        {
            Game.Focus.ReleaseFrom(challenge.Poi.Key, "Error releasing POI Focus lock from challenge dismiss: ");
        }
        else
        {
            (ViewInstance as Q_ChallengeArgs)?._chalLeaf.DismissChallView(true);
        }
    }
}

/// <summary>Explains that a solo challenge may be left and come back to.</summary>
public sealed class Q_DismisableInfo() : ChallengeSection(challenge => challenge is { IsSolo: true, Puzzle.dismissable: true });
