using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Falkwyn.Server;

/// <summary>
/// The tree in SQLite: one row for each plain value, and a short journal of commits through which processes that share the
/// file (the server and the back office) follow each other.
/// </summary>
internal sealed class TreeFile : IDisposable
{
    private const int JournalLength = 5000;

    // A follower that has fallen further behind than the journal reaches reads the whole tree instead; so the journal need not
    // keep thousands of large values, which one phone writing the same long text again and again would make of it.
    private const long JournalCharacters = 32 * 1024 * 1024;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private readonly Dictionary<string, sqlite3_stmt> _preparedUtf8 = [];
    private readonly RowList _removed = new();
    private readonly RowList _written = new();
    private readonly RowList _entry = new();
    private long _position = -1;
    private long? _maxPages;
    private Task _checkpoint = Task.CompletedTask;

    // The length of each entry this process has appended and the journal may still hold, oldest first.
    private readonly Queue<(long Position, long Characters)> _appended = [];
    private long _appendedCharacters;

    /// <param name="missing">Thrown, before anything is written, when the file has no tree; null to begin a new one then.</param>
    public TreeFile(string file, Exception? missing)
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        _connection.Open();
        Execute("PRAGMA busy_timeout = 30000");
        if (missing is not null && !Rows("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = 'nodes'").Any())
        {
            _connection.Dispose();
            throw missing;
        }

        Execute("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            PRAGMA cache_size = -65536;
            PRAGMA wal_autocheckpoint = 8000;
            CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS journal (position INTEGER PRIMARY KEY, changes TEXT NOT NULL);
            """);
    }

    /// <summary>
    /// Whether the newest commit that the journal holds removed the last of the tree, as when its users emptied it; known after the
    /// whole tree was read. Rows lost some other way leave the journal telling of values that are no longer there.
    /// </summary>
    public bool EndsEmptied { get; private set; }

    /// <summary>Lets the file grow to that many pages (at least what it has), or, with null, as far as the disk allows.</summary>
    public void Limit(long? pages)
    {
        if (pages != _maxPages)
        {
            _maxPages = pages;
            Execute(FormattableString.Invariant($"PRAGMA max_page_count = {pages ?? uint.MaxValue - 1}"));
        }
    }

    public void Begin(bool writing) => Execute(writing ? "BEGIN IMMEDIATE" : "BEGIN");

    /// <summary>Returns once everything appended since <see cref="Begin"/> is on the disk.</summary>
    public void End() => Execute("COMMIT");

    /// <summary>Gives up the open transaction, if SQLite has not already; the next <see cref="CatchUp"/> reads everything anew.</summary>
    public void Abandon()
    {
        _position = -1;
        _appended.Clear();
        _appendedCharacters = 0;
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
        {
            Execute("ROLLBACK");
        }
    }

    /// <summary>The commits that lead from <paramref name="known"/> to what the file holds now.</summary>
    public List<Commit> CatchUp(Tree known)
    {
        var entries = _position < 0 ? null : Rows("SELECT position, changes FROM journal WHERE position > $0 ORDER BY position", _position)
            .Select(row => (Position: row.GetInt64(0), Changes: row.GetString(1)))
            .ToList();
        if (entries is null || (entries.Count > 0 && entries[0].Position != _position + 1))
        {
            var all = ReadAll();
            return [new Commit(all, Tree.Diff(TreePath.Root, known, all))];
        }

        var commits = new List<Commit>();
        foreach (var entry in entries)
        {
            var work = new UnitOfWork(known, default);
            foreach (var (path, json) in JsonSerializer.Deserialize<Dictionary<string, string>>(entry.Changes)!)
            {
                work.Set(path, Tree.Parse(json));
            }

            known = work.After;
            commits.Add(new Commit(known, work.Replaced()));
            _position = entry.Position;
        }

        return commits;
    }

    public void Append(Commit commit)
    {
        var changes = commit.Changes;
        // The rows go to SQLite as two lists, each taken apart there in one statement rather than sent a row at a time, and written
        // once as the UTF-8 that SQLite reads: a write of many small values costs about what its text does.
        var (removed, written) = (_removed.Begin(), _written.Begin());
        foreach (var change in changes)
        {
            var overwritten = !change.Before.IsMap && change.After is { Exists: true, IsMap: false };
            if (!overwritten)
            {
                removed.AddLeaves(change.Path, change.Before, withJson: false);
            }

            written.AddLeaves(change.Path, change.After, withJson: true);
        }

        if (removed.Count > 0)
        {
            Execute("DELETE FROM nodes WHERE path IN (SELECT key FROM json_each(?1))", removed.End());
        }

        if (written.Count > 0)
        {
            Execute(
                "INSERT INTO nodes SELECT key, value FROM json_each(?1) WHERE true ON CONFLICT DO UPDATE SET json = excluded.json",
                written.End());
        }

        // The journal, which other processes catch up from, keeps a node rewritten whole as its new value, not each of its leaves.
        var entry = _entry.Begin();
        foreach (var change in commit.Told)
        {
            entry.AddJson(change.Path, change.After);
        }

        var text = entry.End();
        Execute("INSERT INTO journal VALUES (?2, ?1)", text, ++_position);
        var forgotten = Remember(text.Length);
        if (_position % 100 == 0 || forgotten > _position - JournalLength)
        {
            Execute("DELETE FROM journal WHERE position <= $0", Math.Max(forgotten, _position - JournalLength));
        }

        if (_position % 100 == 0)
        {
            _checkpoint = _checkpoint.IsCompleted ? Task.Factory.StartNew(Checkpoint, TaskCreationOptions.LongRunning) : _checkpoint;
        }
    }

    /// <summary>Counts the entry just appended, and tells up to which position the journal need no longer keep what it holds.</summary>
    private long Remember(long characters)
    {
        _appended.Enqueue((_position, characters));
        _appendedCharacters += characters;
        var forgotten = 0L;
        while (_appendedCharacters > JournalCharacters || _appended.Count > JournalLength)
        {
            var (position, length) = _appended.Dequeue();
            _appendedCharacters -= length;
            forgotten = position;
        }

        return forgotten;
    }

    public void Dispose()
    {
        _checkpoint.Wait();
        foreach (var command in _prepared.Values)
        {
            command.Dispose();
        }

        foreach (var statement in _preparedUtf8.Values)
        {
            statement.Dispose();
        }

        _connection.Dispose();
    }

    // Copies SQLite's log into the file from another thread, which leaves the automatic checkpoint, that stalls commits, little to do.
    private void Checkpoint()
    {
        try
        {
            using var connection = new SqliteConnection(_connection.ConnectionString);
            connection.Open();
            using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
            command.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // The automatic checkpoint still follows, and a failing disk shows in the commits.
        }
    }

    private Tree ReadAll()
    {
        var rows = new RowTree();
        foreach (var row in Rows("SELECT path, json FROM nodes ORDER BY path"))
        {
            rows.Add(row.GetString(0), row.GetString(1));
        }

        var all = rows.Build();
        _position = Rows("SELECT coalesce(max(position), 0) FROM journal").Select(row => row.GetInt64(0)).Single();
        EndsEmptied = !all.Exists
            && Rows("SELECT changes FROM journal WHERE position = $0", _position).Select(row => row.GetString(0)).ToList() is [var last]
            && JsonSerializer.Deserialize<Dictionary<string, string>>(last)!.Values.All(json => !Tree.Parse(json).Exists);
        return all;
    }

    private void Execute(string sql, params object[] values) => Command(sql, values).ExecuteNonQuery();

    /// <summary>Runs a statement whose first parameter is UTF-8 text, and whose second, if given, a number.</summary>
    private void Execute(string sql, ReadOnlySpan<byte> text, long? number = null)
    {
        var db = _connection.Handle;
        if (!_preparedUtf8.TryGetValue(sql, out var statement))
        {
            Check(raw.sqlite3_prepare_v2(db, sql, out statement));
            _preparedUtf8[sql] = statement;
        }

        try
        {
            Check(raw.sqlite3_bind_text(statement, 1, text));
            if (number is { } value)
            {
                Check(raw.sqlite3_bind_int64(statement, 2, value));
            }

            if (raw.sqlite3_step(statement) is var done and not raw.SQLITE_DONE)
            {
                Check(done);
            }
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }

        void Check(int code)
        {
            if (code != raw.SQLITE_OK)
            {
                SqliteException.ThrowExceptionForRC(code, db);
            }
        }
    }

    private IEnumerable<SqliteDataReader> Rows(string sql, params object[] values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        while (reader.Read())
        {
            yield return reader;
        }
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            _prepared[sql] = command = new SqliteCommand(sql, _connection);
            command.Parameters.AddRange(values.Select((_, index) => new SqliteParameter($"${index}", null)));
        }

        for (var index = 0; index < values.Length; index++)
        {
            command.Parameters[index].Value = values[index];
        }

        return command;
    }

    /// <summary>
    /// Rows as one JSON object of their paths and texts, for SQLite's <c>json_each</c>; or a journal's entry, each path with the JSON
    /// text of its value as a string. Its buffers serve one commit after another.
    /// </summary>
    private sealed class RowList
    {
        // What one large write leaves in the buffers is given back, rather than kept for the next.
        private const int KeptBuffer = 4 * 1024 * 1024;

        private static readonly JsonWriterOptions Writing =
            new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };

        private ArrayBufferWriter<byte> _buffer = new();
        private ArrayBufferWriter<byte> _json = new();
        private Utf8JsonWriter? _writer;

        // The path of the node in hand, its keys joined as the row's path is, built up and cut back as the walk goes.
        private char[] _path = new char[256];

        public int Count { get; private set; }

        private Utf8JsonWriter Writer => _writer!;

        public RowList Begin()
        {
            if (_buffer.Capacity > KeptBuffer || _json.Capacity > KeptBuffer)
            {
                _writer?.Dispose();
                (_buffer, _json, _writer) = (new(), new(), null);
            }

            _buffer.ResetWrittenCount();
            if (_writer is null)
            {
                _writer = new Utf8JsonWriter(_buffer, Writing);
            }
            else
            {
                _writer.Reset(_buffer);
            }

            Writer.WriteStartObject();
            Count = 0;
            return this;
        }

        /// <summary>A row for each plain value below the node, which stands at the path: with its JSON text, or with null.</summary>
        public void AddLeaves(TreePath path, Tree node, bool withJson)
        {
            if (node.Exists)
            {
                var text = path.ToString();
                Grow(text.Length);
                text.CopyTo(_path);
                Add(text.Length, node, withJson);
            }
        }

        /// <summary>The path, with the whole value's JSON text as a string; "null" for none.</summary>
        public void AddJson(TreePath path, Tree value)
        {
            // The text is written as the string that holds it as it goes: a JSON text has no control characters outside its own
            // strings, which are escaped within them, so only quotes and backslashes need a backslash of their own.
            _json.ResetWrittenCount();
            _json.Write("\""u8);
            value.WriteJson(new Escaping(_json));
            _json.Write("\""u8);
            Writer.WritePropertyName(path.ToString());
            Writer.WriteRawValue(_json.WrittenSpan, skipInputValidation: true);
            Count++;
        }

        /// <summary>The text, as UTF-8, until the next <see cref="Begin"/>.</summary>
        public ReadOnlySpan<byte> End()
        {
            Writer.WriteEndObject();
            Writer.Flush();
            return _buffer.WrittenSpan;
        }

        /// <summary>Puts a backslash before each quote and backslash of what is written through it.</summary>
        private sealed class Escaping(ArrayBufferWriter<byte> output) : IBufferWriter<byte>
        {
            private byte[] _pending = [];

            public void Advance(int count)
            {
                var rest = _pending.AsSpan(0, count);
                for (var at = rest.IndexOfAny((byte)'"', (byte)'\\'); at >= 0; at = rest.IndexOfAny((byte)'"', (byte)'\\'))
                {
                    output.Write(rest[..at]);
                    output.Write([(byte)'\\', rest[at]]);
                    rest = rest[(at + 1)..];
                }

                output.Write(rest);
            }

            public Memory<byte> GetMemory(int sizeHint = 0)
            {
                if (_pending.Length < Math.Max(sizeHint, 1))
                {
                    _pending = new byte[Math.Max(sizeHint, 4096)];
                }

                return _pending;
            }

            public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
        }

        private void Add(int length, Tree node, bool withJson)
        {
            if (!node.IsMap)
            {
                Writer.WriteString(_path.AsSpan(0, length), withJson ? node.ToJson() : null);
                Count++;
                return;
            }

            foreach (var (key, child) in node.Children)
            {
                var at = length == 0 ? 0 : length + 1;
                Grow(at + key.Length);
                if (length > 0)
                {
                    _path[length] = '/';
                }

                key.CopyTo(_path.AsSpan(at));
                Add(at + key.Length, child, withJson);
            }
        }

        private void Grow(int length)
        {
            if (length > _path.Length)
            {
                Array.Resize(ref _path, Math.Max(length, 2 * _path.Length));
            }
        }
    }
}
