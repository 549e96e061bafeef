/*
 * Shows the progress of a consent upload by scaling one icon up and the others down, with a
 * matching line of text. UI_Marketing calls Initialise first, which records the icons' scales, and
 * then SetState at each step.
 */
namespace FKW.Common.UI;

/// <summary>How far a choice has come on its way to the server.</summary>
public enum MarketingPermState
{
    NONE,
    LOADING,
    PENDING,
    COMPLETE,
}

/// <summary>Shows a <see cref="MarketingPermState"/> as an icon and a line of text.</summary>
public sealed class UI_MarketingState(Label _txt, Node _loading, Node _pending, Node _confirmed) : Component
{
    /// <summary>
    /// Empty until Initialise, so an earlier SetState would change the text but no icon.
    /// </summary>
    private (MarketingPermState State, Node Icon, float Scale)[] _icons = [];

    public void Initialise()
    {
        _icons =
        [
            (MarketingPermState.LOADING, _loading, _loading.LocalScale.X),
            (MarketingPermState.PENDING, _pending, _pending.LocalScale.X),
            (MarketingPermState.COMPLETE, _confirmed, _confirmed.LocalScale.X),
        ];
        // Shrinks the icons only after their scales are recorded above, since SetState grows them
        // back to those values.
        Array.ForEach(_icons, entry => entry.Icon.Scaled(0));
        SetState(MarketingPermState.NONE);
    }

    public void SetState(MarketingPermState state)
    {
        Node.SetActive(state != MarketingPermState.NONE);
        foreach (var (own, icon, scale) in _icons)
        {
            // Stops a tween left from the previous state, which could otherwise pull the icon
            // towards its old scale.
            icon.KillTweens();
            icon.TweenScale(own == state ? scale : 0, 1);
        }

        _txt.Text = Loc.Text(state switch
        {
            MarketingPermState.LOADING => "Ref_0631_marketing_state_loading",
            MarketingPermState.PENDING => "Ref_0632_marketing_state_pending",
            MarketingPermState.COMPLETE => "Ref_0633_marketing_state_success",
            _ => "Ref_0630_marketing_state_none",
        });
    }
}
