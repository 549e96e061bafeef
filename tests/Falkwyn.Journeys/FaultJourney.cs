/*
 * Plays the Lantern Thief with three players while network, app, server or leadership fail at
 * moments drawn from a seed. Each test hooks LeaderMoving, which reports the leader's moves, and
 * plans its trouble there with Strike and After. EndsUndisturbed then plays to the end and
 * compares the outcome with that of a run without trouble. Each test also counts its faults, so
 * that a run which happened to miss them does not pass. The last test plays one script twice and
 * compares the frames.
 */
using Falkwyn.Cloud;
using Xunit.Abstractions;

namespace Falkwyn.Journeys;

/// <summary>
/// Whatever befalls phones, network and server, a game ends as it would have without. FAULT_SEEDS="1 2 3" tries other luck.
/// </summary>
public sealed class FaultJourney(ITestOutputHelper output) : Journey
{
    /// <summary>
    /// Played once, when first needed, and shared by all tests in the process. The null output does
    /// no harm, because only EndsUndisturbed writes to it.
    /// </summary>
    private static readonly Lazy<string> Undisturbed = new(() =>
    {
        using var stage = new FaultJourney(null!);
        return stage.Begin().PlayToTheEnd();
    });

    /// <summary>
    /// Without the variable there is the one seed 1; "1 2 3" runs each theory three times. Single
    /// spaces must separate the numbers.
    /// </summary>
    public static TheoryData<int> Seeds => [.. (Environment.GetEnvironmentVariable("FAULT_SEEDS") ?? "1").Split(' ').Select(int.Parse)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_leader_loses_the_network_in_a_dialogue_in_a_challenge_and_at_the_final_page(int seed)
    {
        var (game, luck) = (Begin(), new Random(seed));
        HashSet<string> lostIn = [];
        // Allows one fading outage at a time. It is tested before lostIn.Add, so a place passed
        // during an outage is not marked as done and still gets its own later. The first visit to
        // a place then strikes for certain, later ones one time in three.
        var untroubled = true;
        game.LeaderMoving += (leader, move) =>
        {
            // The final page is looked for first, so that a move made there is not taken for part
            // of a dialogue or challenge.
            var place = leader.Phone.Sees("Count your treasure") ? "final page"
                : move.StartsWith("play", StringComparison.Ordinal) || move is "Start" or "Finish" ? "challenge"
                : move == "Continue" ? "dialogue"
                : null;
            if (place is "final page" && lostIn.Add(place))
            {
                game.Network(leader, NetworkQuality.Off);
                game.After(20, () => game.Network(leader, NetworkQuality.On));
            }
            else if (place is not null && untroubled && (lostIn.Add(place) || luck.Next(3) == 0))
            {
                // The signal fades first, so that some writes arrive and their answers do not.
                var (fading, lost) = (luck.NextDouble() * 4, 2 + (luck.NextDouble() * 30));
                untroubled = false;
                game.Network(leader, NetworkQuality.Slow);
                // Both strikes are planned from the same moment, hence the sum below. With draws
                // of 0.5 and 0.25, the signal is slow at once, off after 2 seconds and back after
                // 11.5.
                game.Strike(fading, () => game.Network(leader, NetworkQuality.Off));
                game.Strike(fading + lost, () =>
                {
                    game.Network(leader, NetworkQuality.On);
                    untroubled = true;
                });
            }
        };

        EndsUndisturbed(game);
        Assert.Equal(3, lostIn.Count);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_leaders_app_is_killed_and_restarted_or_a_member_takes_the_lead(int seed)
    {
        var (game, luck) = (Begin(), new Random(seed));
        var (kills, movesLeft) = (0, luck.Next(1, 30));
        game.LeaderMoving += (leader, _) =>
        {
            // Only the move that brings the count to exactly 0 strikes. Later moves take it below
            // 0, so no second kill is planned until the restart sets a new count.
            if (--movesLeft != 0)
            {
                return;
            }

            game.Network(leader, luck.Next(2) == 0 ? NetworkQuality.Slow : NetworkQuality.On);
            game.Strike(luck.NextDouble() * 3, () =>
            {
                var heir = game.Players.Where(player => player != leader).ElementAt(luck.Next(2));
                // Kills alternate: after odd ones the leader is back in 2 seconds and keeps the
                // lead, after even ones he stays away for 20 while the heir takes over.
                heir.WantsTheLead = ++kills % 2 == 0;
                game.After(heir.WantsTheLead ? 20 : 2, () =>
                {
                    leader.Phone.StartApp();
                    movesLeft = luck.Next(10, 50);
                });
                game.Kill(leader);
            });
        };

        EndsUndisturbed(game);
        // Two kills are the least that cover both the quick restart and the change of leader.
        Assert.InRange(kills, 2, 30);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_member_takes_the_lead_from_a_leader_who_plays_a_challenge_offline_and_comes_back(int seed)
    {
        var (game, luck) = (Begin(), new Random(seed));
        var (deposed, away) = (0, false);
        game.LeaderMoving += (leader, move) =>
        {
            // One leader at a time may be away. Of the solo challenges that could be struck, about
            // a third are spared, so some are also played normally.
            if (away || move is not "Start" || !leader.InSoloChallenge || luck.Next(3) == 0)
            {
                return;
            }

            // He starts on his own and gives up, while the heir finds the lobby still open and wins the challenge anew. What he
            // did as leader meanwhile is refused when he comes back.
            (away, leader.GivesUp) = (true, true);
            // The refusal is part of this story, so the phone is told to expect it.
            leader.Phone.AllowError("You don't have permission to do that.");
            game.Network(leader, NetworkQuality.Off);
            game.Players.Where(player => player != leader).ElementAt(luck.Next(2)).WantsTheLead = true;
            game.After(5 + (luck.NextDouble() * 30), () =>
            {
                (away, leader.GivesUp) = (false, false);
                game.Network(leader, NetworkQuality.On);
            });
            deposed++;
        };

        EndsUndisturbed(game);
        Assert.InRange(deposed, 2, 6);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_server_is_killed_and_restarted_in_mid_game(int seed)
    {
        var (game, luck) = (Begin(), new Random(seed));
        var (kills, movesLeft) = (0, luck.Next(1, 30));
        game.LeaderMoving += (_, _) =>
        {
            if (--movesLeft != 0)
            {
                return;
            }

            game.Strike(luck.NextDouble(), () =>
            {
                game.Note("SERVER KILLED");
                KillServer();
                kills++;
                // The server stays down for 1 to 31 seconds. The count is renewed only once it
                // runs again, so a stopped server is not killed a second time.
                game.Strike(1 + (luck.NextDouble() * 30), () =>
                {
                    game.Note("SERVER STARTED");
                    StartServer();
                    movesLeft = luck.Next(5, 30);
                });
            });
        };

        EndsUndisturbed(game);
        Assert.InRange(kills, 3, 30);
    }

    [Fact]
    public void One_seed_plays_the_same_frames_twice_through_a_lost_network_and_a_change_of_leader()
    {
        // Builds a stage of its own for each run, so nothing carries over from the first to the
        // second. Every frame becomes one line with the texts of all phones, and the result of the
        // 70 moves is the last entry.
        static List<string> Trace()
        {
            using var stage = new FaultJourney(null!);
            var (game, frames, troubled) = (stage.Begin(), new List<string>(), false);
            stage.FramePassed += () => frames.Add(string.Join(" / ", game.Players.Select(player => string.Join("|", player.Phone.Texts))));
            game.LeaderMoving += (leader, move) =>
            {
                // Strikes once only, at the first solo challenge, and draws nothing at random, so
                // both runs meet the same trouble at the same move.
                if (move is "Start" && leader.InSoloChallenge && !troubled)
                {
                    troubled = true;
                    game.Network(leader, NetworkQuality.Off);
                    game.Players[1].WantsTheLead = true;
                    leader.Phone.AllowError("You don't have permission to do that.");
                    game.After(10, () => game.Network(leader, NetworkQuality.On));
                }
            };
            frames.Add(game.PlayMoves(70));
            return frames;
        }

        var (first, second) = (Trace(), Trace());
        if (!first.SequenceEqual(second))
        {
            // Both runs' frames, one a line, for a diff to show where they part.
            var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "traces")).FullName;
            File.WriteAllLines(Path.Combine(folder, "seed-first.txt"), first);
            File.WriteAllLines(Path.Combine(folder, "seed-second.txt"), second);
        }

        Assert.Equal(first, second);
    }

    private TroubledGame Begin()
    {
        var team = new TestTeam(this, LanternThief.Id);
        return new TroubledGame(this, team, NewPlayer(team, "ann"), NewPlayer(team, "bob"), NewPlayer(team, "cat"));
    }

    private void EndsUndisturbed(TroubledGame game)
    {
        var outcome = game.PlayToTheEnd();
        // The report is written before the checks, so that a failed run leaves its course and the
        // phones' errors behind.
        output.WriteLine($"{game}\n{outcome}");
        game.Players.ForEach(player => output.WriteLine($"{player.Phone.Name} logged: {string.Join(" | ", player.Phone.Errors)}"));
        // Checked apart from the comparison: two games that both ended badly would be equal too.
        Assert.StartsWith("game win", outcome, StringComparison.Ordinal);
        Assert.Equal(Undisturbed.Value, outcome);
    }
}
