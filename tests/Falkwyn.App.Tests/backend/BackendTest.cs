/*
 * Gives backend tests a connected client, a verified account and, where needed, a team with a
 * game. The steps build on each other: LeadTeam calls SignUp, which calls StartCloud if the
 * services are not running yet. Put and Stored go straight to the server's database, so a test can
 * prepare or check data apart from the client it is testing. Operations that reply by callback go
 * through Answer.
 */
using Falkwyn.Cloud;
using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.App.Tests;

/// <summary>The real adapters against a real server, without the app's scenes.</summary>
public abstract class BackendTest : PhoneTest
{
    protected const string Email = "ann@example.org";
    protected const string Password = "CorrectHorse9";
    protected const string GameId = "fair";
    protected const string TeamId = "otters";
    protected const string Tgs = "TEAM42";

    protected BackendTest()
    {
        ServerOptions = ServerOptions with { Demo = false };
        // Messages are compared with entries of the text table, so it has to be loaded before any
        // test runs.
        Run(TextUtilities.Instance.Initialise);
    }

    protected static TeamPaths Team => DbPaths.Team(Tgs);

    protected static VO_User User => AppRoot.Session.User;

    protected FileStore Files => Server.Services.GetRequiredService<FileStore>();

    protected void StartCloud()
    {
        var reported = false;
        Connect();
        // Attached before Initialise, or a report made during the start would be missed. It comes
        // whether or not somebody is signed in.
        Backend.Service.OnAuthStateChanged += () => reported = true;
        Run(Backend.Service.Initialise);
        Phone.Until(() => reported);
    }

    /// <summary>Starts the cloud services if need be, and signs a new, verified account in.</summary>
    protected void SignUp(string email = Email)
    {
        if (!Backend.Service.IsCloudService)
        {
            StartCloud();
        }

        Run(() => Backend.Service.SignUpAsync(email, Password));
        // The link can be followed only once its mail has arrived, and the sign-in comes after it
        // so that the account is already verified.
        Phone.Until(() => MailTo(email).Count > 0);
        FollowLink(email);
        Run(() => Backend.Service.SignIn(email, Password));
        // The address is compared because an earlier user may still be in place, already verified.
        // Waiting for the database as well lets a test use it at once.
        Phone.Until(() => User._varifiedState && User._email == email && Backend.Database.ConState);
    }

    /// <summary>Signs in as the leader of a team that has not started, and selects its game.</summary>
    protected VO_GameCard LeadTeam()
    {
        // Comes first, as the pointer's path, the leader and the members below all need the new
        // user's id.
        SignUp();
        var pointer = new VO_GamePointer { g_id = GameId, team_id = TeamId, tgs = Tgs };
        // The game runs from now until a day later by the test's clock, so it is open when the
        // test begins.
        var meta = new VO_GameMeta { live = true, start_dt = $"{Clock.GetUtcNow():O}", end_dt = $"{Clock.GetUtcNow().AddDays(1):O}" };
        Put(DbPaths.Game(GameId), meta);
        Put(DbPaths.GamePointer(User._uid, GameId), pointer);
        Put(Team.Root, new
        {
            game_status = "none",
            leader = User._uid,
            meta = new { game = new { g_id = GameId, team_id = TeamId, team_dname = "Otters" } },
            active = new { members = new Dictionary<string, bool> { [User._uid] = true } },
        });
        // Selects the game directly in the session, already marked as validated, since no screen
        // is there to do it.
        return AppRoot.Session.SelectedGame = new VO_GameCard(meta, pointer) { _gameValidation = true };
    }

    /// <summary>Writes on the server, past its access rules.</summary>
    protected void Put(string path, object? value) =>
        Finish(() => Server.Database.CommitAsync(work => work.Set(path, Tree.Parse(FKW_Tools.ToJson(value)))));

    /// <summary>
    /// Reads the server's own data and not the client's view, so it shows what has really arrived.
    /// </summary>
    protected Tree Stored(string path) => Server.Database.Root.At(path);

    /// <summary>Starts an operation and runs frames until it answers.</summary>
    protected (bool Ok, string Message) Answer(Action<Action<bool, string>> start, float seconds = 10)
    {
        (bool, string)? answer = null;
        // Only the first reply counts, which matters because handlers attached by start are not
        // removed and may be called again.
        Run(() => start((ok, message) => answer ??= (ok, message)));
        Phone.Until(() => answer is not null, seconds);
        return answer!.Value;
    }
}
