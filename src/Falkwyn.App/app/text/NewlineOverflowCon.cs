using System.Text;

namespace FKW.Common.Util;

/// <summary>Breaks its label's text into lines of about a set number of characters, and again whenever the language changes it.</summary>
public sealed class NewlineOverflowCon(int characterSplitThreshold = 40) : UI_TextMesh
{
    /// <summary>A line is broken before the first word that starts past the threshold, so its last word may overrun.</summary>
    public void ConfigureUI() => this.Guarded(() =>
    {
        if (Text.Text.Length == 0)
        {
            return;
        }

        var lines = new StringBuilder();
        var lineLength = 0;
        foreach (var word in Text.Text.Split())
        {
            if (lineLength >= characterSplitThreshold)
            {
                lines.Append('\n');
                lineLength = 0;
            }

            lines.Append(word).Append(' ');
            lineLength += word.Length + 1;
        }

        Text.Text = lines.ToString();
    });

    protected override void OnStart()
    {
        Node.Get<LocalisedText>()?.OnTextChanged += ConfigureUI;
        ConfigureUI();
    }
}
