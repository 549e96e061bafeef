namespace Falkwyn.Server;

/// <summary>A unit of work that is committed before the server takes requests, and again after each period.</summary>
internal abstract class RepeatingWork(Database database, TimeProvider clock, ILogger log, TimeSpan period) : IHostedService, IDisposable
{
    private ITimer? _timer;

    public virtual async Task StartAsync(CancellationToken cancellationToken)
    {
        await database.CommitAsync(Run);
        _timer = clock.CreateTimer(_ => _ = RepeatAsync(), null, period, Timeout.InfiniteTimeSpan);
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        Dispose();
        return Task.CompletedTask;
    }

    public void Dispose() => _timer?.Dispose();

    protected abstract void Run(UnitOfWork work);

    private async Task RepeatAsync()
    {
        try
        {
            // Set anew each time, so that a clock that jumps ahead causes one run and not one for every period it skipped.
            _timer!.Change(period, Timeout.InfiniteTimeSpan);
            await database.CommitAsync(Run);
        }
        catch (Exception error)
        {
            log.LogError(error, "{Work} failed, and will run again in {Period}", GetType().Name, period);
        }
    }
}
