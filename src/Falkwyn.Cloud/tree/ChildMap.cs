using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Falkwyn.Cloud;

/// <summary>
/// The children of a <see cref="Tree"/>, immutable and in <see cref="KeyOrder"/>. It is a B-tree: most maps are one small page, a new
/// value copies one short array a level, and the keys are shared with the map that it came from.
/// </summary>
internal sealed class ChildMap : IReadOnlyDictionary<string, Tree>
{
    private const int MaxSlots = 32;

    // A slot holds either a child, or a lower page together with its first key. One page never holds both kinds.
    private readonly string[] _keys;
    private readonly object[] _slots;
    private long _size = -1;
    private short _height = -1;

    // Known as the page is made, so that a lookup reads neither its first slot nor any key's digits but the one looked for.
    private readonly bool _holdsPages;
    private readonly KeyOrder.Integers _integers;

    private ChildMap(string[] keys, object[] slots, KeyOrder.Integers? integers = null)
    {
        (_keys, _slots) = (keys, slots);
        _holdsPages = slots is [ChildMap, ..];
        _integers = integers ?? KeyOrder.Integers.Of(keys);
    }

    public static ChildMap Empty { get; } = new([], []);

    /// <summary>
    /// About the length of these children's JSON, each with its key, quotes, colon and comma, as <see cref="Tree.Size"/> counts a
    /// value. Counted once for each page, so that a copy with one new child counts only the pages that it did not share.
    /// </summary>
    public long Size
    {
        get
        {
            if (_size < 0)
            {
                var size = 0L;
                for (var index = 0; index < _slots.Length; index++)
                {
                    size += _slots[index] is ChildMap page ? page.Size : _keys[index].Length + 4 + ((Tree)_slots[index]).Size;
                }

                _size = size;
            }

            return _size;
        }
    }

    /// <summary>The most levels that a child reaches, as <see cref="Tree"/> counts them; kept for each page, as the size is.</summary>
    public int Height
    {
        get
        {
            if (_height < 0)
            {
                var height = 0;
                for (var index = 0; index < _slots.Length; index++)
                {
                    height = Math.Max(height, _slots[index] is ChildMap page ? page.Height : ((Tree)_slots[index]).Height());
                }

                _height = (short)height;
            }

            return _height;
        }
    }

    public bool IsEmpty => _slots.Length == 0;

    public int Count => HoldsPages ? _slots.Sum(page => ((ChildMap)page).Count) : _slots.Length;

    public IEnumerable<string> Keys => this.Select(child => child.Key);

    public IEnumerable<Tree> Values => this.Select(child => child.Value);

    private bool HoldsPages => _holdsPages;

    public Tree this[string key] => Find(key) ?? throw new KeyNotFoundException($"There is no child \"{key}\".");

    public bool ContainsKey(string key) => Find(key) is not null;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out Tree value) => (value = Find(key)) is not null;

    public Tree? Find(string key)
    {
        var index = IndexOf(key);
        return HoldsPages ? ((ChildMap)_slots[PageAt(index)]).Find(key) : index >= 0 ? (Tree)_slots[index] : null;
    }

    /// <summary>The map of children that are already in <see cref="KeyOrder"/>, each key once, built page by page.</summary>
    public static ChildMap OfSorted(IReadOnlyList<(string Key, Tree Value)> children)
    {
        var level = new List<(string Key, object Slot)>(children.Count);
        level.AddRange(children.Select(child => (child.Key, (object)child.Value)));
        while (level.Count > MaxSlots)
        {
            // Pages as full as they can be, and as even: no page of pages holds a single one.
            var pages = (level.Count + MaxSlots - 1) / MaxSlots;
            var upper = new List<(string Key, object Slot)>(pages);
            for (var page = 0; page < pages; page++)
            {
                var (from, to) = (level.Count * page / pages, level.Count * (page + 1) / pages);
                var slots = level.GetRange(from, to - from);
                upper.Add((slots[0].Key, new ChildMap([.. slots.Select(slot => slot.Key)], [.. slots.Select(slot => slot.Slot)])));
            }

            level = upper;
        }

        return new ChildMap([.. level.Select(slot => slot.Key)], [.. level.Select(slot => slot.Slot)]);
    }

    /// <summary>A copy in which the key has this child; with null, none.</summary>
    public ChildMap With(string key, Tree? child)
    {
        var map = Change(key, child);
        return map._slots switch
        {
            { Length: > MaxSlots } => Empty.Splice(0, 0, map.Halves()),
            [ChildMap only] => only,
            _ => map,
        };
    }

    public bool SameAs(ChildMap other) => HoldsPages || other.HoldsPages
        ? Keys.SequenceEqual(other.Keys) && Values.SequenceEqual(other.Values)
        : _slots.AsSpan().SequenceEqual(other._slots) && _keys.AsSpan().SequenceEqual(other._keys);

    public IEnumerator<KeyValuePair<string, Tree>> GetEnumerator()
    {
        for (var index = 0; index < _slots.Length; index++)
        {
            if (_slots[index] is not ChildMap page)
            {
                yield return new(_keys[index], (Tree)_slots[index]);
                continue;
            }

            foreach (var child in page)
            {
                yield return child;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int PageAt(int index) => index >= 0 ? index : Math.Max(0, ~index - 1);

    private int IndexOf(string key) => KeyOrder.Search(_keys, _integers, key);

    // The result may be one slot over the limit, for the caller to split. Pages that shrink are never merged, only dropped once empty.
    private ChildMap Change(string key, Tree? child)
    {
        var index = IndexOf(key);
        if (HoldsPages)
        {
            index = PageAt(index);
            var page = ((ChildMap)_slots[index]).Change(key, child);
            return page.IsEmpty ? Splice(index, 1)
                : page._slots.Length > MaxSlots ? Splice(index, 1, page.Halves())
                : Replace(index, page._keys[0], page);
        }

        return index < 0 ? (child is null ? this : Splice(~index, 0, (key, child)))
            : child is null ? Splice(index, 1)
            : Replace(index, _keys[index], child);
    }

    private ChildMap Replace(int index, string key, object slot)
    {
        if (key != _keys[index])
        {
            return Splice(index, 1, (key, slot));
        }

        object[] slots = [.. _slots];
        slots[index] = slot;
        return new ChildMap(_keys, slots, _integers);
    }

    private ChildMap Splice(int index, int removed, params (string Key, object Slot)[] added) => new(
        [.. _keys.AsSpan(..index), .. Array.ConvertAll(added, entry => entry.Key), .. _keys.AsSpan(index + removed)],
        [.. _slots.AsSpan(..index), .. Array.ConvertAll(added, entry => entry.Slot), .. _slots.AsSpan(index + removed)]);

    private (string Key, object Slot)[] Halves()
    {
        var half = _slots.Length / 2;
        return [(_keys[0], new ChildMap(_keys[..half], _slots[..half])), (_keys[half], new ChildMap(_keys[half..], _slots[half..]))];
    }
}
