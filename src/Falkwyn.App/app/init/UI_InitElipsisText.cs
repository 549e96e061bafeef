/*
 * Picks a localised line for each init state and shows it animated or still. OnInitState stores
 * the line in _shownText, which the AnimateDots routine reads afresh on each pass, so one routine
 * serves successive checking states. The other states stop it and write the line once.
 */
using static FKW.Common.SC_Init;

namespace FKW.Common.UI;

/// <summary>The status line of the init scene. While a check runs, a coloured dot travels along its ellipsis.</summary>
public sealed class UI_InitElipsisText : InitStateWidget
{
    private const int Dots = 3;

    private string _shownText = "";
    private Routine? _elipsisAnimator;
    private int _elipsisIndex;

    private Label _text => Node.Require<Label>();

    protected override void OnInitState(InitiStates state)
    {
        _shownText = Loc.Text(state switch
        {
            InitiStates.checking_auth => "Ref_0104_check_auth",
            InitiStates.rem_con_fail => "Ref_0108_rem_con_fail",
            InitiStates.sem_ver_fail => "Ref_0103_semver_low",
            InitiStates.sem_ver_pass => "Ref_0102_semver_success",
            _ => "Ref_0100_checking_ver",
        });
        if (state is InitiStates.none or InitiStates.checking_version or InitiStates.checking_auth)
        {
            _elipsisAnimator ??= StartRoutine(AnimateDots());
        }
        else
        {
            _elipsisAnimator?.Stop();
            // Cleared so that ??= starts a new routine when a checking state returns.
            _elipsisAnimator = null;
            _text.Text = _shownText;
        }
    }

    private IEnumerator<Wait> AnimateDots()
    {
        while (true)
        {
            // Index 1 gives one plain dot, the coloured one, then 3 - 1 - 1 = 1 plain dot; the
            // total stays three.
            _text.Text = $"{_shownText}{new string('.', _elipsisIndex)}<color=#E60A8E>.</color>{new string('.', Dots - 1 - _elipsisIndex)}";
            _elipsisIndex = (_elipsisIndex + 1) % Dots;
            yield return Wait.Seconds(0.5f);
        }
    }
}
