namespace Falkwyn.Server;

/// <summary>
/// Publishes the games under content/, keeps their dates open, and books them for each new account or prints a voucher. A game keeps
/// the start that it was first published with, so its cards show the same time after each restart.
/// </summary>
internal sealed class DemoGames(Database database, FileStore files, TimeProvider clock, IConfiguration settings, ILogger<DemoGames> log)
    : RepeatingWork(database, clock, log, TimeSpan.FromDays(1)), IAccountObserver
{
    private static readonly TimeSpan HalfAYear = TimeSpan.FromDays(182);

    private readonly BackOffice _office = new(database, files);
    private readonly Database _database = database;
    private readonly TimeProvider _clock = clock;
    private GameFolder[] _games = [];

    public List<DemoVoucher> Vouchers { get; } = [];

    public override async Task StartAsync(CancellationToken cancellationToken)
    {
        _games = [.. Directory.GetDirectories(settings["Demo:Games"] ?? ContentFolder.Games).Order().Select(GameFolder.Load)];
        var now = _clock.GetUtcNow();
        await Task.WhenAll(_games.Select(game => _office.PublishAsync(game, PublishedDates(game, now) ?? OpenDates(now))));
        foreach (GameFolder game in _games.Where(NeedsVoucher))
        {
            var voucher = new DemoVoucher(game.Game["season"]["seas_dname"]["en"].Text ?? game.Id, await _office.IssueVoucherAsync(game.Id));
            Vouchers.Add(voucher);

            // Standard output may belong to a script that drives the app.
            await Console.Error.WriteLineAsync($"Voucher for \"{voucher.Game}\": {voucher.Code}");
        }

        await base.StartAsync(cancellationToken);
    }

    public void Created(string uid, UnitOfWork work)
    {
        foreach (GameFolder game in _games.Where(game => !NeedsVoucher(game)))
        {
            Bookings.Book(work, uid, game.Id);
        }
    }

    public void Deleting(string uid, UnitOfWork work)
    {
    }

    /// <summary>Moves the end on while it is less than half a year away; the start stays.</summary>
    protected override void Run(UnitOfWork work)
    {
        var (_, end) = OpenDates(work.Now);
        foreach (GameFolder game in _games.Where(game => !(work.Get(GamePaths.Game(game.Id))["end_dt"].Date - work.Now > HalfAYear)))
        {
            work.Set(GamePaths.Game(game.Id) / "end_dt", end);
            work.Set(GamePaths.Leaderboard(game.Id) / "meta" / "end_dt", end);
        }
    }

    /// <summary>
    /// The dates of a game that is open now, as this server published it before. A game that the back office published since under
    /// the dates of its folder, which lie ahead, is opened again.
    /// </summary>
    private (DateTimeOffset, DateTimeOffset)? PublishedDates(GameFolder game, DateTimeOffset now)
    {
        Tree published = _database.Root.At(GamePaths.Game(game.Id));
        return (published["start_dt"].Date, published["end_dt"].Date) is ({ } start, { } end) && start <= now && end > now
            ? (start, end)
            : null;
    }

    private static bool NeedsVoucher(GameFolder game) => game.Game["demo_voucher"].Bool == true;

    /// <summary>From the last full hour, for a year.</summary>
    private static (DateTimeOffset, DateTimeOffset) OpenDates(DateTimeOffset now)
    {
        DateTimeOffset start = now.AddTicks(-(now.UtcTicks % TimeSpan.TicksPerHour));
        return (start, start.AddYears(1));
    }
}
