namespace Falkwyn.Engine;

/// <summary>The named styles of the style tag. A style is the tags that it opens: <c>sheet["warning"] = "&lt;b&gt;"</c>.</summary>
public sealed class StyleSheet() : Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
{
    /// <summary>The sheet of every label.</summary>
    public static StyleSheet Default { get; } = new()
    {
        ["success"] = "<color=#3DD68C>",
        ["warning"] = "<color=#FFB020>",
    };
}
