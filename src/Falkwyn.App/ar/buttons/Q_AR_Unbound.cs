/*
 * Keeps the button's back colour and its four canvas groups in step with the AR session state, and
 * names the model for a launch. ConfigureUI reads State, paints the back and picks the group to
 * show, and for Ready and Unsupported it also tells the listeners. ChooseModel writes to the
 * shared launch arguments.
 */
namespace FKW.Quest.UI;

/// <summary>Opens AR with a model of its own, and shows one of four looks for the state of the AR session.</summary>
public sealed class Q_AR_Unbound(
    Template? _model, CanvasGroup _defaults, CanvasGroup _checking, CanvasGroup _incompatible, CanvasGroup _compatible)
    : ArButton
{
    public event Action? onCompatible;

    public event Action? onIncompatible;

    public required ColourID _btnActiveCol { get; init; }

    public required ColourID _btnInactiveCol { get; init; }

    public required ColourID _btnCheckingCol { get; init; }

    public void ShowChecking() => ToggleCanvasGroups(_checking);

    public void ToggleCanvasGroups(CanvasGroup shown)
    {
        // The group to show is one of these four, so it must be cleared before it is lit.
        _defaults.Alpha = _checking.Alpha = _incompatible.Alpha = _compatible.Alpha = 0;
        shown.Alpha = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ToggleCanvasGroups(_defaults);
    }

    protected override void ConfigureUI()
    {
        switch (State)
        {
            case ArSessionState.None:
                Paint(_btnActiveCol);
                ToggleCanvasGroups(_defaults);
                break;
            case ArSessionState.Unsupported:
                Paint(_btnInactiveCol);
                ToggleCanvasGroups(_incompatible);
                onIncompatible?.Invoke();
                break;
            case ArSessionState.Ready:
                ToggleCanvasGroups(_compatible);
                onCompatible?.Invoke();
                break;
            default:
                // The canvas group stays as it was in these states; states below Ready get the
                // checking colour, those above it the active one.
                Paint(State < ArSessionState.Ready ? _btnCheckingCol : _btnActiveCol);
                break;
        }
    }

    protected override void ChooseModel(Q_AR_Args args)
    {
        // Without a model of its own the button leaves the one already in the arguments.
        args._defaultObject = _model ?? args._defaultObject;
        if (State == ArSessionState.None)
        {
            ShowChecking();
        }
    }

    private void Paint(ColourID slot) => _btnBack.Color = this.ThemeColour(slot);
}
