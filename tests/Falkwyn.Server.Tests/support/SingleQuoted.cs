namespace Falkwyn.Server.Tests;

/// <summary>JSON written with single quotes, which need no escaping in a test.</summary>
public static class SingleQuoted
{
    public static string Json(string text) => text.Replace('\'', '"');

    public static Tree Value(string text) => Tree.Parse(Json(text));
}
