/*
 * Puts the first visible character of a label in upper case and double size, behind any tags that
 * open the text.
 */
using System.Globalization;

namespace FKW.Quest.UI;

/// <summary>A drop capital for its node's label.</summary>
public sealed class Q_EnlargeFirstLetter : Component
{
    private const string Large = "<size=200%>";

    public void Enlarge()
    {
        if (Node.Get<Label>() is not { } label)
        {
            FKW_Logger.LogError($"No text component is attached to {Node.Name}");
            return;
        }

        // The leading tags are measured by their joined length. After a first call they include
        // the size tag, which is how a second call knows to change nothing.
        var tags = string.Concat(VisibleText.Pieces(label.Text).TakeWhile(piece => piece.IsTag).Select(piece => piece.Text));
        var rest = label.Text[tags.Length..];
        if (rest.Length > 0 && !tags.Contains(Large, StringComparison.Ordinal))
        {
            // A text element may span several chars, such as a letter with a combining accent, and
            // must not be split.
            var first = StringInfo.GetNextTextElement(rest);
            label.Text = $"{tags}{Large}{first.ToUpperInvariant()}</size>{rest[first.Length..]}";
        }
    }
}
