using System.Globalization;

namespace Falkwyn.Cloud;

/// <summary>The one order of children on phone and server: integer keys numerically, then the rest ordinally.</summary>
public sealed class KeyOrder : IComparer<string>
{
    public static KeyOrder Instance { get; } = new();

    public int Compare(string? x, string? y) => (AsInteger(x), AsInteger(y)) switch
    {
        ({ } a, { } b) when a != b => a.CompareTo(b),
        (not null, null) => -1,
        (null, not null) => 1,
        _ => string.CompareOrdinal(x, y),
    };

    private static long? AsInteger(string? key) =>
        key is [(>= '0' and <= '9') or '-', ..] and { Length: <= 20 }
        && long.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
