/*
 * Carries log entries from whichever thread writes them to a scrolling list on an overlay. Receive
 * only queues; OnUpdate moves the queue into _entries while the panel is unfolded, then reloads
 * the list. The list in turn asks this class, as its source, for the count, the height and the
 * cell of each entry. OnCreate has to run first, since it builds the overlay, the list and the
 * measuring label that the other methods use.
 */
using System.Collections.Concurrent;
using static Falkwyn.Engine.Ui;

namespace Falkwyn.Engine;

/// <summary>
/// Shows the log over everything else while it is enabled, and remembers the latest entries while it is not. It brings its own
/// canvas, so its node belongs outside any other.
/// </summary>
public sealed class LogConsole : Component, IListSource
{
    internal const int Capacity = 500;

    private const int MaxEntryLength = 4000;
    private const int FoldedLines = 3;
    private const float RowMargin = 12;

    private static readonly Color Ink = Color.Hex(0x0B0D1A, 0.94f);
    private static readonly Color Raised = Color.Hex(0x2B3158);
    private static readonly Color Plain = Color.Hex(0xF6F4FF);

    private readonly ConcurrentQueue<LogEntry> _arrived = new();
    private readonly List<Entry> _entries = [];
    private Node _overlay = null!;
    private Node _panel = null!;
    private Node _tab = null!;
    private RecyclingList _list = null!;
    private Label _ruler = null!;

    int IListSource.GetNumberOfCells(RecyclingList list) => _entries.Count;

    /// <summary>
    /// Measured once and kept in the entry until Unfold clears it. In a list 400 wide the text
    /// wraps at 376, and 12 is added to its height.
    /// </summary>
    float IListSource.GetCellViewSize(RecyclingList list, int dataIndex) =>
        _entries[dataIndex].Height ??= Show(_entries[dataIndex], _ruler).PreferredHeight(list.Node.Width - (2 * RowMargin)) + RowMargin;

    ListCell IListSource.GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.Take<ListCell>(EntryRow);
        // A cell may have shown another entry before, so Show sets the text, line limit and colour
        // every time.
        Show(_entries[dataIndex], cell.Node.Find<Label>()!);
        return cell;
    }

    protected override void OnCreate()
    {
        Log.Written += Receive;
        WhenDestroyed(() => Log.Written -= Receive);
        // This label comes from a row that is never added to the overlay, so it measures with the
        // same font settings as the visible rows.
        _ruler = EntryRow().Find<Label>(includeInactive: true)!;
        _overlay = Node.Add(Screen(
            int.MaxValue,
            Column(
                0,
                Row(
                    8,
                    Text("Console", 18, Plain, FontWeight.Bold).Grow(),
                    Pill("Clear").OnClick(Clear),
                    Pill("Hide").OnClick(() => Fold(true))).Pad(RowMargin),
                ListView(out _list).Grow()).Background(Ink).Height(480).DockTop().As(out _panel),
            Pill("Console").OnClick(() => Fold(false)).At(Anchor.Top, 0, -4).Inactive().As(out _tab)).Named("Console").Inactive());
        _list.Source = this;
    }

    protected override void OnEnable() => _overlay.SetActive(true);

    protected override void OnDisable() => _overlay.SetActive(false);

    protected override void OnUpdate()
    {
        // While folded, entries stay queued, where Receive keeps their number down.
        if (_arrived.IsEmpty || !_panel.ActiveSelf)
        {
            return;
        }

        // Read before the reload, because new rows move the end of the list. A reader who has
        // scrolled up keeps their place.
        var following = _list.ScrollPosition >= _list.View.MaxOffset.Y - 1;
        while (_arrived.TryDequeue(out var entry))
        {
            _entries.Add(new Entry(entry));
        }

        // Drops the oldest: 480 entries and 50 new ones make 530, so the first 30 go.
        _entries.RemoveRange(0, Math.Max(0, _entries.Count - Capacity));
        _list.Reload(keepPosition: true);
        if (following)
        {
            _list.JumpTo(_entries.Count - 1);
        }
    }

    private static Node Pill(string caption) =>
        Stack(Text(caption, 15, Plain, FontWeight.Bold).CenterText()).Pad((16, 0)).Height(44).Background(Raised, Box.Round);

    private static Label Show(Entry entry, Label label)
    {
        var text = entry.IsUnfolded ? entry.Logged.ToString() : entry.Logged.Message;
        label.Text = text[..Math.Min(text.Length, MaxEntryLength)];
        label.MaxLines = entry.IsUnfolded ? 0 : FoldedLines;
        label.Color = entry.Logged.Level switch
        {
            LogLevel.Error => Color.Hex(0xFF5A5F),
            LogLevel.Warning => Color.Hex(0xFFB020),
            _ => Plain,
        };
        return label;
    }

    private Node EntryRow() =>
        Group(Shape(Raised).Height(1).DockTop(), Text("", 13, Plain).Literal().Fill((RowMargin, 0)))
            .With(out var cell, new ListCell())
            .OnClick(() => Unfold(_entries[cell.DataIndex]))
            .NoPressReaction();

    // Any thread may log.
    private void Receive(LogEntry entry)
    {
        _arrived.Enqueue(entry);
        // With 500 waiting, one more pushes out the oldest.
        if (_arrived.Count > Capacity)
        {
            _arrived.TryDequeue(out _);
        }
    }

    private void Clear()
    {
        _entries.Clear();
        _list.Reload();
    }

    private void Fold(bool folded)
    {
        _panel.SetActive(!folded);
        _tab.SetActive(folded);
    }

    private void Unfold(Entry entry)
    {
        (entry.IsUnfolded, entry.Height) = (!entry.IsUnfolded, null);
        // The cleared height makes the list measure this entry again.
        _list.Reload(keepPosition: true);
    }

    private sealed class Entry(LogEntry logged)
    {
        public LogEntry Logged => logged;

        public bool IsUnfolded { get; set; }

        public float? Height { get; set; }
    }
}
