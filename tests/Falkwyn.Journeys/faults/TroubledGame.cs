using Falkwyn.Cloud;

namespace Falkwyn.Testing;

/// <summary>A team of three that plays "The Lantern Thief" to its outro, while a test makes trouble for it.</summary>
public sealed class TroubledGame
{
    private const float SecondsBetweenLooks = 0.2f;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Stage _stage;
    private readonly TestTeam _team;
    private readonly List<(DateTimeOffset Due, bool MidMove, Action Happen)> _planned = [];
    private readonly List<string> _diary = [];
    private Detective? _moving;
    private DateTimeOffset _lastChange;

    /// <summary>The first phone leads.</summary>
    public TroubledGame(Stage stage, TestTeam team, params TestPhone[] phones)
    {
        (_stage, _team) = (stage, team);
        Players = [.. phones.Select(phone => new Detective(phone))];
        Players.ForEach(player => player.Moving += OnMove);
        Players[1].Joins = true;
        stage.FramePassed += () => RunPlanned(midMove: true);
        team.Start(phones[0]);
    }

    /// <summary>Raised before each move of a player who leads, with the move's name.</summary>
    public event Action<Detective, string>? LeaderMoving;

    public List<Detective> Players { get; }

    private DateTimeOffset Now => _stage.Clock.GetUtcNow();

    /// <summary>Happens at that very frame, whatever a player is in the middle of. It must not let time pass.</summary>
    public void Strike(double seconds, Action happen) => _planned.Add((Now.AddSeconds(seconds), true, happen));

    /// <summary>Happens once the time is up and no move is under way.</summary>
    public void After(double seconds, Action happen) => _planned.Add((Now.AddSeconds(seconds), false, happen));

    public void Network(Detective player, NetworkQuality quality)
    {
        Note($"{player.Phone.Name}: NETWORK {quality}");
        player.Phone.Simulator.Network = quality;
    }

    /// <summary>Call it last in a strike: it cuts short the move that the player is making.</summary>
    public void Kill(Detective player)
    {
        Note($"{player.Phone.Name}: KILLED");
        player.Phone.Kill();
        if (player == _moving)
        {
            throw new OperationCanceledException();
        }
    }

    public void Note(string what) => _diary.Add($"{Now:mm:ss.ff} {what}");

    /// <summary>
    /// Plays until every phone shows the end and all trouble is over, and returns what the server holds: the game's status, the
    /// number of members, the inventory, the quests, the time adjustments and the one result of each challenge played for the team.
    /// </summary>
    public string PlayToTheEnd()
    {
        try
        {
            _lastChange = Now;
            while (_planned.Count > 0 || !Players.TrueForAll(player => player.IsDone))
            {
                LookAround();
            }

            Pass(2);
            return Outcome();
        }
        catch (Exception error)
        {
            throw new DriverException($"{error}\nWhat led up to it:\n{string.Join('\n', _diary.TakeLast(60))}");
        }
    }

    /// <summary>Plays until that many moves and troubles are noted, and returns the diary.</summary>
    public string PlayMoves(int count)
    {
        while (_diary.Count < count)
        {
            LookAround();
        }

        return ToString();
    }

    public override string ToString() => string.Join('\n', _diary);

    private void LookAround()
    {
        RunPlanned(midMove: false);

        // Members come first, so that they have joined before the start and played before the leader can be interrupted.
        foreach (var player in Players.OrderBy(player => player.Leads).ToList())
        {
            _moving = player;
            try
            {
                player.LookAndMove();
            }
            catch (OperationCanceledException)
            {
                // His phone died in his hand.
            }

            _moving = null;
        }

        Pass(SecondsBetweenLooks);
        if (Now - _lastChange > Patience)
        {
            var stuck = Players.Where(player => player.Phone.Running is not null).Select(player => player.Phone);
            throw new DriverException(string.Concat(stuck.Select(phone =>
                $"\n{phone.Name} is stuck at {string.Join("; ", phone.Screen)} {phone.Shot($"failures/stuck-{_team.Tgs}-{phone.Name}")}")));
        }
    }

    private void Pass(float seconds) => Players[0].Phone.Wait(seconds);

    private void OnMove(Detective player, string move)
    {
        var entry = $"{player.Phone.Name}: {move}";
        _lastChange = _diary.TakeLast(12).Any(earlier => earlier.EndsWith(entry, StringComparison.Ordinal)) ? _lastChange : Now;
        Note(entry);
        if (player.Leads)
        {
            LeaderMoving?.Invoke(player, move);
        }
    }

    private void RunPlanned(bool midMove)
    {
        while (_planned.FindIndex(plan => plan.Due <= Now && plan.MidMove == midMove) is >= 0 and var index)
        {
            var happen = _planned[index].Happen;
            _planned.RemoveAt(index);
            happen();
        }
    }

    private string Outcome() => string.Join('\n', [
        $"game {_team["game_status"].Text}",
        $"members {_team["active/members"].Children.Count}",
        .. _team["active/inv_items"].Children.Select(item => $"item {item.Key} {item.Value["quant"]}"),
        .. _team["active/quests"].Children.Select(quest => $"quest {quest.Key} {quest.Value["status"]} {quest.Value["result"]}"),
        .. _team["shared/map_pois"].Children.SelectMany(poi => poi.Value.Children
            .Select(group => (Where: $"{poi.Key} {group.Key}", Challenge: group.Value["mg"]))
            .Where(group => group.Challenge["users"]["solo"].Exists)
            .Select(group => $"solo {group.Where} {group.Challenge["status"]} {group.Challenge["users"]["solo"]["score"]}")),
        .. _team.Adjustments.Select(adjustment => $"time {adjustment}")]);
}
