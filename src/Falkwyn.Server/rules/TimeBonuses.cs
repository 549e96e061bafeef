using System.Runtime.CompilerServices;

namespace Falkwyn.Server;

/// <summary>
/// The time that a team may be given back: each bonus that its game's published content holds, as often as it holds it, and the
/// gold bonus, once, for gold that the team holds and that the content can give. So no recorded time is shorter than the time in play
/// less the most that a perfect team could earn.
/// </summary>
internal sealed class TimeBonuses
{
    /// <summary>The reason of the bonus that the final page books for the team's gold.</summary>
    public const string GoldReason = "coin_redeem";

    /// <summary>What each piece of gold is worth at the end.</summary>
    public const double MinutesPerGold = 0.5;

    private static readonly ConditionalWeakTable<Tree, TimeBonuses> Known = [];

    private readonly Tree _quests;
    private readonly Tree _supplies;

    // Bonuses are counted as the phones write them, in single precision.
    private readonly Dictionary<float, int> _given = [];
    private double _mostGold;

    private TimeBonuses(Tree pois, Tree quests, Tree supplies)
    {
        (_quests, _supplies) = (quests, supplies);
        _mostGold = supplies["items"][GameKeys.Gold]["quant"].Number ?? 0;
        foreach (var content in new[] { pois, quests, supplies })
        {
            Collect(content);
        }
    }

    public static TimeBonuses Of(Tree root, string gameId)
    {
        var (pois, quests, supplies) =
            (root.At(GamePaths.Pois(gameId)), root.At(GamePaths.Quests(gameId)), root.At(GamePaths.Supplies(gameId)));
        if (!Known.TryGetValue(pois, out var known)
            || !ReferenceEquals(known._quests, quests)
            || !ReferenceEquals(known._supplies, supplies))
        {
            known = new TimeBonuses(pois, quests, supplies);
            Known.AddOrUpdate(pois, known);
        }

        return known;
    }

    /// <summary>Whether the bonus of this key may join the others of <paramref name="team"/>, the team's state with it.</summary>
    public bool Allows(Tree team, string key)
    {
        var applied = team["timer"]["applied"];
        var bonus = applied[key];
        var minutes = bonus["value_m"].Number ?? 0;
        if (bonus["reason"].Text == GoldReason)
        {
            var gold = -minutes / MinutesPerGold;
            var held = team["inv_items"][GameKeys.Gold]["quant"].Number ?? 0;
            return double.IsInteger(gold) && gold <= Math.Min(held, _mostGold) && applied.Children.Values.Count(IsGoldBonus) == 1;
        }

        var times = applied.Children.Values.Count(other => !IsGoldBonus(other) && (float)(other["value_m"].Number ?? 0) == (float)minutes);
        return times <= _given.GetValueOrDefault((float)minutes);
    }

    private static bool IsGoldBonus(Tree adjustment) => adjustment["reason"].Text == GoldReason && adjustment["value_m"].Number < 0;

    private void Collect(Tree node)
    {
        foreach (var (key, child) in node.Children)
        {
            if (key == "timerAction" && child["value"].Number is < 0 and var minutes)
            {
                _given[(float)minutes] = _given.GetValueOrDefault((float)minutes) + 1;
            }
            else if (key == "invAction")
            {
                _mostGold += child["upd"].Children.Values
                    .Where(change => change["id"].Text == GameKeys.Gold && change["value"].Number > 0)
                    .Sum(change => change["value"].Number!.Value);
            }

            Collect(child);
        }

        foreach (var item in node.Items)
        {
            Collect(item);
        }
    }
}
