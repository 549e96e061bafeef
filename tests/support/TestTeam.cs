using Falkwyn.Cloud;
using Falkwyn.Server;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;

namespace Falkwyn.Testing;

/// <summary>A team in a game that it publishes to the test's server. Paths given to it start at the team's own tree.</summary>
public sealed class TestTeam
{
    public const string Password = "CorrectHorse9";

    // One round: the real number would make every sign-in the slowest step of its test.
    private static readonly string PasswordHash =
        new PasswordHasher<object>(Options.Create(new PasswordHasherOptions { IterationCount = 1 })).HashPassword(new(), Password);

    private readonly Stage _stage;
    private readonly Dictionary<string, string> _uids = [];
    private readonly HashSet<TestPhone> _phones = [];

    public TestTeam(Stage stage, TestGame game) : this(stage, GameFolder.Load(game.WriteTo(stage.Folder)))
    {
    }

    /// <summary>A team in one of the games under content/games.</summary>
    public TestTeam(Stage stage, string demoGame)
        : this(stage, GameFolder.Load(Path.Combine(Repository.Root, "content", "games", demoGame)))
    {
    }

    /// <summary>A team that players formed on their phones, in a game that is already published.</summary>
    public TestTeam(Stage stage, string gameId, string code) => (_stage, GameId, Tgs) = (stage, gameId, code);

    /// <summary>A team in a game folder of its own, which it publishes.</summary>
    public TestTeam(Stage stage, GameFolder game)
    {
        (_stage, GameId) = (stage, game.Id);
        stage.ServerOptions = stage.ServerOptions with { Demo = false };
        var office = new BackOffice(stage.Server.Database, stage.Server.Services.GetRequiredService<FileStore>());
        Stage.Finish(() => office.PublishAsync(game, (stage.Clock.GetUtcNow().AddHours(-1), stage.Clock.GetUtcNow().AddDays(1))));
    }

    public string GameId { get; }

    /// <summary>The team's code; empty until it has a member.</summary>
    public string Tgs { get; private set; } = "";

    /// <summary>Puts <see cref="StandIns"/> in the place of the game's screens, for a test of what lies beneath them.</summary>
    public bool WithoutScreens { get; init; }

    /// <summary>The time adjustments as "reason minutes", oldest first.</summary>
    public IReadOnlyList<string> Adjustments =>
        [.. this["active/timer/applied"].Children.Values.Select(entry => $"{entry["reason"].Text} {entry["value_m"]}")];

    /// <summary>The key of the POI that holds the focus, or empty.</summary>
    public string Focus => this["active/poi_focus/poiId"].Text ?? "";

    /// <summary>What the server stores. Setting it writes past the access rules, and sets off none of the server's reactions.</summary>
    public Tree this[string path]
    {
        get => _stage.Server.Database.Root.At($"tgs/{Tgs}/{path}");
        set => Commit(work => work.Set($"tgs/{Tgs}/{path}", value));
    }

    public Tree Poi(string key) => this[$"active/map_poi/{key}/state"];

    /// <summary>A POI as it is published.</summary>
    public Tree Content(string poi) => _stage.Server.Database.Root.At($"map_poi/{GameId}/{poi}");

    public Tree SharedChallenge(string poi, string group = "1") => this[$"shared/map_pois/{poi}/{group}/mg"];

    public double? QuestStatus(string key) => this[$"active/quests/{key}/status"].Number;

    public double? Quantity(string slug) => this[$"active/inv_items/{slug}/quant"].Number;

    /// <summary>Changes the published content past its checks; the path is below "map_poi" or "quests" of this game.</summary>
    public void EditContent(string collection, string path, Tree value) => Commit(work => work.Set($"{collection}/{GameId}/{path}", value));

    /// <summary>The user id of the member of that name, who joins now, without a phone, if he is new. The first member leads.</summary>
    public string Member(string name)
    {
        if (!_uids.ContainsKey(name))
        {
            var accounts = _stage.Server.Services.GetRequiredService<AccountService>();
            Commit(work =>
            {
                _uids[name] = accounts.Create(work, Email(name), PasswordHash, verified: true);
                work.Set($"users/{_uids[name]}/games/{GameId}", Tree.Of(("g_id", GameId), ("review", false)));
            });
            var request = Tree.Of(("g_id", GameId), ("team_name", "Otters"));
            Tgs = (Tgs.Length == 0 ? Call(name, "CreateTeamAndTGS", request.ToJson()) : Call(name, "JoinTeam", Tgs)).Text!;
        }

        return _uids[name];
    }

    public void MakeLeader(string name) => this["leader"] = Member(name);

    /// <summary>Calls one of the server's functions as a member, and returns its message.</summary>
    public Tree Call(string member, string function, string payload)
    {
        var called = _stage.Server.Services.GetServices<ICloudFunction>().Single(known => known.Name == function);
        var reply = Stage.Finish(() => _stage.Server.Database.CommitAsync(work => called.Invoke(_uids[member], payload, work)));
        return reply.IsOk ? reply.Message : throw new DriverException($"{function} was refused: {reply.Message}");
    }

    /// <summary>
    /// Signs a phone in as the member of its name, and takes it into the game scene. The app's start-up checks and account screens
    /// do not run. A phone that is off is switched on. The intro counts as seen, unless it is asked for.
    /// </summary>
    public TestPhone Enter(TestPhone phone, bool withIntro = false)
    {
        var (uid, email, withoutScreens) = (Member(phone.Name), Email(phone.Name), WithoutScreens);
        var root = _stage.Server.Database.Root;
        string[] card = [root["games"][GameId].ToJson(), root["users"][uid]["games"][GameId].ToJson(), this["meta"].ToJson()];

        _phones.Add(phone);
        var host = phone.Running ?? phone.SwitchOn();
        host.GetType().GetMethod(nameof(Desktop.Phone.Connect))!.Invoke(host, [_stage.ServerAddress]);
        phone.Do(() => GameEntry.Start(withoutScreens));
        phone.Until(() => phone.Ask(() => Backend.Service.IsCloudService));
        phone.Do(() => GameEntry.SignIn(email, Password));
        phone.Until(() => phone.Ask(() => GameEntry.IsSignedIn));
        phone.Do(() => GameEntry.Open(card[0], card[1], card[2], withIntro));
        phone.Until(() => phone.Ask(() => Game.Exists && Game.IsBuilt && Game.Con.GameState != FKW_GameState.none));
        phone.Wait(0.5f);
        return phone;
    }

    /// <summary>
    /// Takes a phone from the app's first screen into the game scene as a member would get there: by the sign-in form, a first run's
    /// notices and the game's card. Slower than <see cref="Enter"/>, but the app's whole scene flow runs, so that signing out or going
    /// back to the games list later leads where it leads a player.
    /// </summary>
    public TestPhone SignInAndOpen(TestPhone phone)
    {
        Member(phone.Name);
        _phones.Add(phone);
        phone.SignIn(Password);
        phone.AnswerFirstRunNotices();
        phone.OpenMap(_stage.Server.Database.Root.At($"games/{GameId}/season/seas_dname/en").Text!);
        phone.Until(() => phone.Ask(() => Game.Exists && Game.IsBuilt && Game.Con.GameState != FKW_GameState.none));
        return phone;
    }

    /// <summary>Starts the game from the leader's phone, without a penalty, and closes the main quest's notice on every phone.</summary>
    public void Start(TestPhone leader)
    {
        leader.Do(() => Game.Con.WriteStartGame(0));
        leader.Until(() => leader.Ask(() => Game.Con.GameState == FKW_GameState.playing));
        leader.Wait(0.2f);
        foreach (var phone in _phones.Where(phone => phone.Running is not null))
        {
            phone.Do(() => SC_Game.Instance?.Q_con?.GameUI.GetUI_ByID(Q_QuestChangeArgs.Id)?.Remove());
        }

        leader.Wait(0.3f);
    }

    public (double Latitude, double Longitude) PlaceOf(string poi)
    {
        var place = Content(poi).At("loc/override_ll");
        return (place["latitude"].Number!.Value, place["longitude"].Number!.Value);
    }

    /// <summary>Stands a phone on a POI at once, and gives it a moment to notice.</summary>
    public void Visit(TestPhone phone, string poi)
    {
        var (latitude, longitude) = PlaceOf(poi);
        phone.JumpTo(latitude, longitude);
        phone.Wait(1.5f);
    }

    private static string Email(string name) => $"{name}@example.org";

    private void Commit(Action<UnitOfWork> work) => Stage.Finish(() => _stage.Server.Database.CommitAsync(work));
}
