namespace FKW.Common.UI;

/// <summary>A field that judges its text each time editing ends.</summary>
public abstract class UI_ValidatedField : UI_InputField
{
    /// <summary>Raised with true and the text, or with false and what is wrong with it.</summary>
    public event Action<bool, string>? OnEndEdit;

    /// <summary>The text key of the field's caption, by which a form names it.</summary>
    public string Caption { get; init; } = "";

    /// <summary>What is wrong with the text as it stands, in the player's language; null when nothing is.</summary>
    public string? Problem => Refusal(ContentTxt) is { } key ? Loc.Text(key) : null;

    /// <summary>The key of the message that refuses a text; null for a valid one.</summary>
    protected abstract string? Refusal(string text);

    protected override void OnCreate()
    {
        base.OnCreate();
        InputText.EditEnded += _ => Check();
    }

    private void Check()
    {
        if (Refusal(ContentTxt) is { } key)
        {
            SetError();
            OnEndEdit?.Invoke(false, Loc.Text(key));
        }
        else
        {
            OnEndEdit?.Invoke(true, ContentTxt);
        }
    }
}
