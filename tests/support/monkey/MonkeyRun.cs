using Falkwyn.Cloud;
using Falkwyn.Driver;
using Xunit.Abstractions;

namespace Falkwyn.Testing;

/// <summary>One seeded run of monkeys. It fails on an error that nothing they did accounts for, and says what led up to it.</summary>
public sealed class MonkeyRun(int seed, ITestOutputHelper output)
{
    private const int TrailLength = 25;
    private const int Bout = 100;

    private readonly Random _random = new(seed);
    private readonly Random _lost = new(seed);
    private readonly List<Monkey> _monkeys = [];
    private readonly Queue<string> _trail = new();
    private int _actions;
    private double _powerCuts;
    private int _cuts;

    /// <summary>Hands a phone to a monkey, who knows the places of a team's game if given one.</summary>
    public MonkeyRun With(TestPhone phone, TestTeam? team = null, params string[] words)
    {
        _monkeys.Add(new Monkey(phone, _random)
        {
            Words = [phone.Address(), AccountSteps.Password, .. words],
            Places = () => team is null ? [] : Places(team),
        });
        return this;
    }

    /// <summary>After this share of actions, the phone that acted loses its power mid-write, and is started again.</summary>
    public MonkeyRun WithPowerCuts(double share)
    {
        _powerCuts = share;
        return this;
    }

    /// <summary>Acts in bouts, and after each one makes sure that every phone can leave the screen it ended on.</summary>
    public void Roam(int actions) => Play(actions, () =>
    {
        if (_actions % Bout == 0 || _actions == actions)
        {
            _monkeys.ForEach(monkey => monkey.Calm());
            CatchUpDisks();
            WayOut.Find([.. _monkeys.Select(monkey => monkey.Phone)], Note, _lost);
        }
    });

    public void Play(int actions, Action afterEach)
    {
        CatchUpDisks();
        try
        {
            while (_actions < actions)
            {
                var monkey = _monkeys[_random.Next(_monkeys.Count)];
                _actions++;
                monkey.Act(what => Note($"{monkey.Phone.Name}: {what}"));
                if (_powerCuts > 0 && _random.NextDouble() < _powerCuts)
                {
                    CutPower(monkey.Phone);
                }

                afterEach();
            }
        }
        catch (Exception failure)
        {
            // Anything else that escapes a frame is a fault as well, and needs its stack.
            var what = failure is DriverException ? failure.Message : failure.ToString();
            throw new DriverException($"Seed {seed}, action {_actions}: {what}\nIt followed:\n{string.Join('\n', _trail)}");
        }
        finally
        {
            output.WriteLine($"Monkey actions: {_actions}{(_powerCuts > 0 ? $", power cuts: {_cuts}" : "")}");
        }
    }

    private void CutPower(TestPhone phone)
    {
        _cuts++;

        // Mostly in mid-write: what it sent has reached the server, and the answers are still on their way.
        if (_random.Next(3) > 0)
        {
            phone.Network(NetworkQuality.Slow);
            phone.Wait(1.5f + (_random.NextSingle() * 1.5f));
        }

        Note($"{phone.Name}: power cut; {phone.CutPower(_random)}");

        // The others play on while it is off, and may take the lead from it.
        if (_monkeys.Find(other => other.Phone != phone) is { } other)
        {
            other.Phone.Wait(_random.Next(60));
        }

        phone.StartApp();
    }

    private void CatchUpDisks()
    {
        if (_powerCuts > 0)
        {
            _monkeys.ForEach(monkey => monkey.Phone.CatchUpDisk());
        }
    }

    // Mostly where the story goes on, or the monkey would see little of it.
    private List<(double, double)> Places(TestTeam team)
    {
        var all = team["active/map_poi"].Children.Keys.Where(poi => team.Content(poi).At("loc/override_ll/latitude").Number is not null);
        var open = all.Where(poi => team.Poi(poi)["active"].Bool == true && team.Poi(poi)["found"].Bool != true).ToList();
        return [.. (open.Count > 0 && _random.Next(4) > 0 ? open : all).Select(team.PlaceOf)];
    }

    private void Note(string what)
    {
        _trail.Enqueue($"{_actions} {what}");
        if (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }
}
