/*
 * Offers the button only in a group challenge and labels it with the opposite of the player's
 * present choice, so an undecided player sees "Join" just as one who is out does.
 */
namespace FKW.Quest.UI;

/// <summary>The join or sit-out button of a group challenge.</summary>
public sealed class Q_PreLobbyReadyup(CollapsableLayout _colDiv, Button button, Label _bText) : ParticipationControl(button)
{
    public override void ConfigureUI()
    {
        _colDiv.SetCollapsableDiv(Current is { IsGroup: true });
        _bText.Text = Current switch
        {
            not { IsGroup: true } => " --- ",
            { Participation: MG_ParticipationStates.IN } => "Sit Out",
            _ => "Join",
        };
    }
}
