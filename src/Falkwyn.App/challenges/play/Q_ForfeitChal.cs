namespace FKW.Quest.UI;

/// <summary>The button that gives a challenge up. It only records the loss: the judgement and its costs follow as for any other.</summary>
public sealed class Q_ForfeitChal(Button _button, CollapsableLayout _cGroup) : Q_ChalViewBaseClass
{
    public override void ConfigureUI() => SetVis(Current is { Puzzle.denyForfeit: false } and ({ IsGroup: true } or { IsLeader: true }));

    public void SetVis(bool visible) => _cGroup.SetCollapsableDiv(visible);

    protected override void OnCreate() => _button.Clicked += OnClick;

    private void OnClick()
    {
        switch (Current)
        {
            case { IsGroup: true }:
                WarnSoloFail();
                break;
            case { IsSolo: true, IsLeader: true, Puzzle.dismissable: true }:
                InformDismissable();
                break;
            case { IsSolo: true, IsLeader: true }:
                WarnTeamFail();
                break;
        }
    }

    private void InformDismissable() => Warn(Loc.Text("Ref_1065_dismiss_info", _pCon!.GetChallengePenalty()));

    private void WarnTeamFail() => Warn(Loc.Text("Ref_0858_forfeit_info", _pCon!.GetChallengePenalty()));

    // In a group challenge a player gives up only their own result.
    private void WarnSoloFail() => Warn(Loc.Text("Ref_0863_forfeit_challenge_warn"));

    private void Warn(string body) => Confirm("Ref_0854_forfeit", body, () => Current?.Lose());
}
