using System.Globalization;

namespace Falkwyn.Server;

/// <summary>What an organiser does to a server's data, whether or not the server is running.</summary>
public sealed class BackOffice(Database database, FileStore files)
{
    private static readonly string[] MetaKeys =
        ["city_dname", "country", "season", "template", "evergreen", "corp", "overrides"];

    /// <summary>Publishes a game, or replaces it, under its own dates or the given ones. Teams and their results stay.</summary>
    /// <exception cref="ContentException">A drawing cannot be read; nothing has changed.</exception>
    public async Task PublishAsync(GameFolder folder, (DateTimeOffset Start, DateTimeOffset End)? dates = null)
    {
        // Media first, so that no phone learns a path before its file is there. A changed file has a new path.
        var media = folder.ReadMedia(folder.Media.Where(file => !files.Exists(file.StoragePath)));
        await Task.WhenAll(media.Select(file => Task.Run(() => files.Write(file.Key.StoragePath, file.Value))));

        Tree game = folder.Game;
        var (start, end) = dates ?? (game["start_dt"].Date!.Value, game["end_dt"].Date!.Value);
        int poiCount = folder.Pois.Children.Count(poi => poi.Key != GameKeys.StartZone && poi.Value["type"].Text != GameKeys.Amenities);

        // A phone takes a game without "live" for one that was withdrawn.
        Tree meta = Tree.Of(MetaKeys.Select(key => (key, game[key])))
            .With("live", game["live"].Bool ?? true)
            .With("poi_count", poiCount)
            .With("start_dt", start)
            .With("end_dt", end);
        Tree supplies = Tree.Of(
            ("items", folder.Items),
            ("intro", game["intro"]),
            ("outro", game["outro"]),
            ("req_lang", game["req_lang"].IsArray ? game["req_lang"] : Tree.ArrayOf("en")));
        await database.CommitAsync(work =>
        {
            work.Set(GamePaths.Game(folder.Id), meta);
            work.Set(GamePaths.Leaderboard(folder.Id) / "meta", meta);
            work.Set(GamePaths.Pois(folder.Id), folder.Pois);
            work.Set(GamePaths.Quests(folder.Id), folder.Quests);
            work.Set(GamePaths.Supplies(folder.Id), supplies);
        });
    }

    /// <summary>Makes a voucher that books the game once. It cannot be looked up again.</summary>
    /// <exception cref="CloudException">The game is not published, not live, or over, so that the voucher would book nothing to play.</exception>
    public Task<string> IssueVoucherAsync(string gameId) => database.CommitAsync(work =>
    {
        Tree game = work.Get(GamePaths.Game(gameId));
        return !game.Exists ? throw new CloudException(CloudError.NotFound, $"No game \"{gameId}\" has been published.")
            : game["live"].Bool == false ? throw new CloudException(
                CloudError.FailedPrecondition, $"The game \"{gameId}\" is not live, so players would not see it: publish it with \"live\": true first.")
            : ExpirySweep.IsOver(work, gameId) ? throw new CloudException(
                CloudError.FailedPrecondition,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"The game \"{gameId}\" has ended: teams could play until a day after its end_dt, {game["end_dt"].Date:yyyy-MM-dd HH:mm} UTC, so a voucher could not be played. Publish it with a later end_dt first."))
            : Bookings.IssueVoucher(work, gameId);
    });

    /// <summary>Takes back a voucher that was never handed out.</summary>
    public Task WithdrawVoucherAsync(string code) => database.CommitAsync(work => work.Delete(Bookings.Voucher(code)));

    /// <summary>Lets an account play games that are not live, and reset its games.</summary>
    public Task AddTesterAsync(string email) => database.CommitAsync(work =>
    {
        string uid = AccountPaths.FindUser(work.After, email) ?? throw new CloudException(CloudError.NotFound, $"{email} has no account.");
        work.Set(GamePaths.Tester(uid), true);
    });
}
