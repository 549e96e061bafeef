using System.Globalization;

namespace Falkwyn.Cloud;

/// <summary>The one order of children on phone and server: integer keys numerically, then the rest ordinally.</summary>
public sealed class KeyOrder : IComparer<string>
{
    // Up to this many digits a key's number fits a long whatever they are, so it is read without the general parser.
    private const int ShortNumber = 18;

    public static KeyOrder Instance { get; } = new();

    // Every lookup of a child compares keys several times, so this reads each key once and allocates nothing.
    public int Compare(string? x, string? y)
    {
        var (isX, isY) = (TryInteger(x, out var a), TryInteger(y, out var b));
        return Order(x, isX, a, y, isY, b);
    }

    /// <summary>
    /// Where the key is among keys in this order, or the complement of where it would go, as a binary search tells. Of the keys met on
    /// the way, only integers are read again, and only when the key looked for is one too.
    /// </summary>
    internal static int Search(ReadOnlySpan<string> keys, Integers integers, string key)
    {
        var isNumber = TryInteger(key, out var number);
        var known = keys.Length <= Integers.MaxKeys;
        var (low, high) = (0, keys.Length - 1);
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            var other = keys[middle];
            var otherNumber = 0L;
            var isOther = known ? integers.Has(middle) && (!isNumber || TryInteger(other, out otherNumber)) : TryInteger(other, out otherNumber);
            var order = Order(key, isNumber, number, other, isOther, otherNumber);
            if (order == 0)
            {
                return middle;
            }

            (low, high) = order > 0 ? (middle + 1, high) : (low, middle - 1);
        }

        return ~low;
    }

    /// <summary>Which of up to <see cref="MaxKeys"/> keys are integers, one bit each.</summary>
    internal readonly struct Integers(uint bits)
    {
        public const int MaxKeys = 32;

        public static Integers Of(ReadOnlySpan<string> keys)
        {
            var bits = 0u;
            for (var index = 0; index < Math.Min(keys.Length, MaxKeys); index++)
            {
                bits |= TryInteger(keys[index], out _) ? 1u << index : 0;
            }

            return new(bits);
        }

        public bool Has(int index) => (bits & (1u << index)) != 0;
    }

    private static int Order(string? x, bool isX, long a, string? y, bool isY, long b) =>
        isX && isY && a != b ? a.CompareTo(b) : isX != isY ? (isX ? -1 : 1) : string.CompareOrdinal(x, y);

    /// <summary>A key made of an optional minus and digits alone, whose number a long holds.</summary>
    private static bool TryInteger(string? key, out long number)
    {
        number = 0;
        if (key is not [(>= '0' and <= '9') or '-', ..] or { Length: > 20 })
        {
            return false;
        }

        var digits = key.AsSpan(key[0] == '-' ? 1 : 0);
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
        {
            return false;
        }

        if (digits.Length > ShortNumber)
        {
            return long.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
        }

        foreach (var digit in digits)
        {
            number = (number * 10) + (digit - '0');
        }

        number = key[0] == '-' ? -number : number;
        return true;
    }
}
