namespace Falkwyn.Server;

/// <summary>Publishes the games under content/, keeps their dates open, and books them for each new account or prints a voucher.</summary>
internal sealed class DemoGames(Database database, FileStore files, TimeProvider clock, IConfiguration settings, ILogger<DemoGames> log)
    : RepeatingWork(database, clock, log, TimeSpan.FromDays(1)), IAccountObserver
{
    private readonly BackOffice _office = new(database, files);
    private readonly TimeProvider _clock = clock;
    private GameFolder[] _games = [];

    public List<DemoVoucher> Vouchers { get; } = [];

    public override async Task StartAsync(CancellationToken cancellationToken)
    {
        _games = [.. Directory.GetDirectories(settings["Demo:Games"] ?? ContentFolder.Games).Order().Select(GameFolder.Load)];
        await Task.WhenAll(_games.Select(game => _office.PublishAsync(game, OpenDates(_clock.GetUtcNow()))));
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

    protected override void Run(UnitOfWork work)
    {
        var (start, end) = OpenDates(work.Now);
        foreach (TreePath meta in _games.SelectMany(game => new[] { GamePaths.Game(game.Id), GamePaths.Leaderboard(game.Id) / "meta" }))
        {
            work.Set(meta / "start_dt", start);
            work.Set(meta / "end_dt", end);
        }
    }

    private static bool NeedsVoucher(GameFolder game) => game.Game["demo_voucher"].Bool == true;

    /// <summary>From a full hour that has passed even on a phone whose clock is a little behind.</summary>
    private static (DateTimeOffset, DateTimeOffset) OpenDates(DateTimeOffset now)
    {
        DateTimeOffset start = now.AddTicks(-(now.UtcTicks % TimeSpan.TicksPerHour)).AddHours(-1);
        return (start, start.AddYears(1));
    }
}
