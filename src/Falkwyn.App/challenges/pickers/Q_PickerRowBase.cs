namespace FKW.MiniGames.Questions;

/// <summary>The parts that every picker's row has.</summary>
/// <param name="Votes">Switched off for a target that has been ruled out.</param>
public sealed record PickerRowParts(Button Button, CanvasGroup SelectedCover, CanvasGroup WrongCover, CanvasGroup Votes, Label Count);

/// <summary>One target of a picker. A tap gives this player's vote to it or takes the vote back.</summary>
public abstract class Q_PickerRowBase(PickerRowParts parts) : Component
{
    private const float TooltipSeconds = 3;

    private Q_PickerGame _pGame = null!;

    protected string TargetID { get; private set; } = "";

    /// <summary>A row whose item or POI the game does not have ignores taps.</summary>
    protected abstract bool IsKnown { get; }

    public virtual void Initialise(string id, Q_PickerGame game)
    {
        (TargetID, _pGame, Node.Name) = (id, game, $"pick-{id}");
        parts.Button.Clicked += ToggleVote;
    }

    public void UpdateShared() => this.Guarded(ConfigureUI, nameof(ConfigureUI));

    protected virtual void ConfigureUI()
    {
        var ruledOut = _pGame.IsRuledOut(TargetID);
        parts.WrongCover.SetCanvasGroup(ruledOut);
        parts.SelectedCover.SetCanvasGroup(!ruledOut && _pGame.IsPicked(TargetID));
        parts.Votes.SetCanvasGroup(!ruledOut);
        parts.Count.Text = $"{(ruledOut ? 0 : _pGame.NumberOfVotes(TargetID))}";
    }

    private void ToggleVote()
    {
        if (!IsKnown)
        {
            return;
        }

        var (voted, needed) = (_pGame.IsPicked(TargetID), _pGame.TotalGuilty);
        if (_pGame.IsRuledOut(TargetID))
        {
            Explain("This item has already been submitted and was inccorect!", above: false);
        }
        else if (voted || _pGame.TotalSelected < needed)
        {
            IChallengeStore.Current.WritePick(_pGame.PoiMetaObj.Key, _pGame.PoiMetaObj._cgKey, TargetID, !voted);
        }
        else
        {
            Explain($"You must submit {needed} option{(needed == 1 ? "" : "s")}", above: true);
        }
    }

    private void Explain(string text, bool above) =>
        Game.UI.AddUI(new UI_TooltipArgs(this, Node, text, above, fullPage: true, TooltipSeconds));
}
