using System.Globalization;

namespace Falkwyn.Cloud;

/// <summary>
/// An immutable JSON value as the database holds it. Null and the empty object are <see cref="Absent"/>, children keep
/// <see cref="KeyOrder"/>, and an array is one value. A changed copy shares whatever it did not change.
/// </summary>
public sealed partial class Tree : IEquatable<Tree>
{
    // How an instant is stored, which is read without the general parser: servers stamp each write with one.
    private const string StampFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
    private const int StampLength = 24;

    // Null, bool, double, string, Tree[] or a ChildMap that is not empty.
    private readonly object? _value;

    private Tree(object? value) => _value = value;

    public static Tree Absent { get; } = new(null);

    public bool Exists => _value is not null;

    public bool IsMap => _value is ChildMap;

    public bool IsArray => _value is Tree[];

    public bool? Bool => _value as bool?;

    public double? Number => _value as double?;

    public string? Text => _value as string;

    /// <summary>The instant that an ISO 8601 text names.</summary>
    public DateTimeOffset? Date =>
        Stamp(Text) ?? (DateTimeOffset.TryParse(Text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date) ? date : null);

    /// <summary>The children of a map, in order; none for any other value.</summary>
    public IReadOnlyDictionary<string, Tree> Children => AsMap;

    /// <summary>The elements of an array; none for any other value.</summary>
    public IReadOnlyList<Tree> Items => _value as Tree[] ?? [];

    private ChildMap AsMap => _value as ChildMap ?? ChildMap.Empty;

    /// <summary>One child of a map, or <see cref="Absent"/>.</summary>
    public Tree this[string key] => AsMap.Find(key) ?? Absent;

    public static implicit operator Tree(bool value) => new(value);

    public static implicit operator Tree(double value) =>
        double.IsFinite(value) ? new(value) : throw new CloudException(CloudError.InvalidArgument, "A number must be finite.");

    public static implicit operator Tree(string? value) => value is null ? Absent : new(value);

    public static implicit operator Tree(DateTimeOffset value) => value.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>About the length of the value's JSON, without the spaces that escaping adds; 0 when absent.</summary>
    public long Size => _value switch
    {
        null => 0,
        bool flag => flag ? 4 : 5,
        double number => NumberLength(number),
        string text => text.Length + 2,
        Tree[] items => 2 + Math.Max(0, items.Length - 1) + items.Sum(item => Math.Max(4, item.Size)),
        _ => 2 - 1 + AsMap.Size,
    };

    /// <summary>A map of these children, without the absent ones; of a key given twice, the last value.</summary>
    public static Tree Of(params IEnumerable<(string Key, Tree Value)> children) =>
        OfChecked(children.Where(child => TreePath.CheckKey(child.Key) is not null && child.Value.Exists).ToList());

    public static Tree ArrayOf(params IEnumerable<Tree> items) => new(items.ToArray());

    // Children whose keys are legal, none of them absent.
    private static Tree OfChecked(List<(string Key, Tree Value)> given)
    {
        // Built page by page, so that a map of many children costs no more than reading them; they come in order more often than not.
        var inOrder = true;
        for (var index = 1; index < given.Count && inOrder; index++)
        {
            inOrder = KeyOrder.Instance.Compare(given[index - 1].Key, given[index].Key) < 0;
        }

        if (!inOrder)
        {
            var sorted = given.Select((child, index) => (child.Key, child.Value, Index: index))
                .OrderBy(child => child.Key, KeyOrder.Instance)
                .ThenByDescending(child => child.Index)
                .ToList();
            given.Clear();
            foreach (var child in sorted)
            {
                if (given is not [.., var last] || last.Key != child.Key)
                {
                    given.Add((child.Key, child.Value));
                }
            }
        }

        return given.Count == 0 ? Absent : new(ChildMap.OfSorted(given));
    }

    public Tree At(TreePath path)
    {
        var node = this;
        foreach (var key in path.Keys)
        {
            node = node[key];
        }

        return node;
    }

    /// <summary>A copy with the node at the path replaced. An absent value deletes it, and any ancestor left empty.</summary>
    public Tree With(TreePath path, Tree value) => With(path.Keys, value);

    /// <summary>Every value below this node that is not a map, given that this node stands at <paramref name="path"/>.</summary>
    public IEnumerable<(TreePath Path, Tree Value)> Leaves(TreePath path) =>
        IsMap ? AsMap.SelectMany(child => child.Value.Leaves(path / child.Key)) : Exists ? [(path, this)] : [];

    /// <summary>Throws <see cref="CloudException"/> if this value would reach too deep when stored at the path.</summary>
    public void CheckFits(TreePath path)
    {
        if (path.Depth + Height() > TreePath.MaxDepth)
        {
            throw new CloudException(CloudError.InvalidArgument, "The value is too deep.");
        }
    }

    /// <summary>The smallest nodes that differ between two values of one path. A new or removed branch is one change.</summary>
    public static IReadOnlyList<TreeChange> Diff(TreePath path, Tree before, Tree after)
    {
        var changes = new List<TreeChange>();
        Diff(path, before, after, changes);
        return changes;
    }

    public bool Equals(Tree? other) => ReferenceEquals(this, other) || (other is not null && (_value, other._value) switch
    {
        (ChildMap a, ChildMap b) => a.SameAs(b),
        (Tree[] a, Tree[] b) => a.SequenceEqual(b),
        var (a, b) => Equals(a, b),
    });

    public override bool Equals(object? obj) => Equals(obj as Tree);

    public override int GetHashCode() => IsMap || IsArray ? Children.Count + Items.Count : _value?.GetHashCode() ?? 0;

    private static int NumberLength(double number)
    {
        // Whole numbers, as most are, are written as their digits.
        if (double.IsInteger(number) && Math.Abs(number) < 1e15 && (number != 0 || !double.IsNegative(number)))
        {
            var whole = (long)number;
            var digits = whole < 0 ? 2 : 1;
            for (whole = Math.Abs(whole); whole >= 10; whole /= 10)
            {
                digits++;
            }

            return digits;
        }

        Span<char> text = stackalloc char[32];
        return number.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture) ? length : 24;
    }

    /// <summary>The instant of a text in <see cref="StampFormat"/>, read digit by digit; null for any other text.</summary>
    private static DateTimeOffset? Stamp(string? text)
    {
        if (text is not { Length: StampLength } || text[4] != '-' || text[7] != '-' || text[10] != 'T' || text[13] != ':' || text[16] != ':'
            || text[19] != '.' || text[23] != 'Z')
        {
            return null;
        }

        var (year, month, day) = (Digits(text, 0, 4), Digits(text, 5, 2), Digits(text, 8, 2));
        var (hour, minute, second, millisecond) = (Digits(text, 11, 2), Digits(text, 14, 2), Digits(text, 17, 2), Digits(text, 20, 3));
        return year >= 1 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month) && hour is >= 0 and < 24
            && minute is >= 0 and < 60 && second is >= 0 and < 60 && millisecond >= 0
            ? new DateTimeOffset(year, month, day, hour, minute, second, millisecond, TimeSpan.Zero)
            : null;
    }

    // The number that so many digits from the start give; -1 if any is not a digit.
    private static int Digits(string text, int start, int count)
    {
        var number = 0;
        foreach (var digit in text.AsSpan(start, count))
        {
            if (digit is < '0' or > '9')
            {
                return -1;
            }

            number = (number * 10) + (digit - '0');
        }

        return number;
    }

    /// <summary>How many levels of maps and arrays the value holds; 0 for a plain value.</summary>
    internal int Height() => _value switch
    {
        ChildMap map => 1 + map.Height,
        Tree[] items => 1 + items.Select(item => item.Height()).DefaultIfEmpty().Max(),
        _ => 0,
    };

    /// <summary>
    /// The children of two values side by side, in their one order of keys, each key once, with what each value holds there: so
    /// that comparing two maps looks up no child.
    /// </summary>
    internal static IEnumerable<(string Key, Tree Before, Tree After)> Pairs(Tree before, Tree after)
    {
        using var was = before.AsMap.GetEnumerator();
        using var now = after.AsMap.GetEnumerator();
        var (hasWas, hasNow) = (was.MoveNext(), now.MoveNext());
        while (hasWas || hasNow)
        {
            var order = !hasWas ? 1 : !hasNow ? -1 : KeyOrder.Instance.Compare(was.Current.Key, now.Current.Key);
            yield return (order <= 0 ? was.Current.Key : now.Current.Key, order <= 0 ? was.Current.Value : Absent, order >= 0 ? now.Current.Value : Absent);
            hasWas = order <= 0 ? was.MoveNext() : hasWas;
            hasNow = order >= 0 ? now.MoveNext() : hasNow;
        }
    }

    private static void Diff(TreePath path, Tree before, Tree after, List<TreeChange> changes)
    {
        if (ReferenceEquals(before, after))
        {
            return;
        }

        if (!before.IsMap || !after.IsMap)
        {
            if (!before.Equals(after))
            {
                changes.Add(new TreeChange(path, before, after));
            }

            return;
        }

        foreach (var (key, was, now) in Pairs(before, after))
        {
            Diff(path.Child(key), was, now, changes);
        }
    }

    private Tree With(ReadOnlySpan<string> keys, Tree value)
    {
        if (keys.IsEmpty)
        {
            return value;
        }

        var before = this[keys[0]];
        var after = before.With(keys[1..], value);
        return ReferenceEquals(before, after) ? this : WithChild(keys[0], after);
    }

    private Tree WithChild(string key, Tree child)
    {
        var map = AsMap.With(key, child.Exists ? child : null);
        return map.IsEmpty ? Absent : new(map);
    }
}
