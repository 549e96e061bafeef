namespace FKW.Common.UI;

/// <summary>A bound widget on a text field, whose background pulses when an entry is refused.</summary>
public class UI_InputField : UI_Base
{
    public Color _normalC { get; init; } = Palette.Raised;

    public Color _errorC { get; init; } = Color.Lerp(Palette.Raised, Palette.Error, 0.5f);

    public TextField InputText => field ??= Node.Require<TextField>();

    public Graphic Image => field ??= Node.Require<Graphic>();

    public string ContentTxt => InputText.Text;

    public override void ResetUI()
    {
        InputText.Text = "";
        Image.Color = _normalC;
    }

    public override void SetInteractable(bool _state) => InputText.Interactable = _state;

    /// <summary>Sets the text as if the player had typed it and finished, so that it is validated.</summary>
    public virtual void InsertText(string text) => InputText.Enter(text);

    public virtual void SetError()
    {
        StopAllRoutines();
        StartRoutine(Pulse());
    }

    protected override void OnCreate() => InputText.ValueChanged += _ => Image.Color = _normalC;

    // Hiding the field ends a pulse, which would otherwise leave it red.
    protected override void OnDisable() => Image.Color = _normalC;

    private IEnumerator<Wait> Pulse()
    {
        yield return Wait.Over(0.3f, share => Image.Color = Color.Lerp(_normalC, _errorC, share));
        yield return Wait.Seconds(3);
        yield return Wait.Over(1, share => Image.Color = Color.Lerp(_errorC, _normalC, share));
    }
}
