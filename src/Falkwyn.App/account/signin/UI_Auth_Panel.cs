namespace FKW.Common.UI;

/// <summary>A panel from which the player can ask for the other one.</summary>
public interface IAuthModeToggle
{
    event Action? OnToggle;
}

/// <summary>One of the two forms of the sign-in scene. It stays active while it is behind, and is emptied by every switch.</summary>
public abstract class UI_Auth_Panel(Button _submitForm, Button _toggleForm) : UI_Base, IAuthModeToggle
{
    public event Action? OnToggle;

    public abstract void SubmitForm();

    public virtual void OnToggled() => ResetUI();

    public override void SetInteractable(bool _state) => Node.GetOrAdd<CanvasGroup>().Interactable = _state;

    protected override void OnCreate()
    {
        _submitForm.Clicked += SubmitForm;
        _toggleForm.Clicked += () => OnToggle?.Invoke();
    }

    protected override void OnEnable()
    {
        UI_Auth_controller.OnAuthModeToggled += OnToggled;
        WhenDisabled(() => UI_Auth_controller.OnAuthModeToggled -= OnToggled);
    }
}
