namespace Falkwyn.Testing;

/// <summary>
/// Knows how to play every style of one mini-game through real input, reading the board as a person would. Each is found by its
/// base class, and the shared tests put it to every style of its type in the catalogue.
/// </summary>
public abstract class Player(string type)
{
    public static IReadOnlyDictionary<string, Player> ByType { get; } = typeof(Player).Assembly.GetTypes()
        .Where(found => found.IsSubclassOf(typeof(Player)) && !found.IsAbstract)
        .Select(found => (Player)Activator.CreateInstance(found)!)
        .ToDictionary(player => player.Type);

    public string Type => type;

    /// <summary>The submission that a style records for a wrong answer; null if it has no wrong answers.</summary>
    public virtual string? WrongAnswer(int style) => null;

    /// <summary>Plays until the puzzle is solved; the score may follow later.</summary>
    public abstract void Win(Round round);

    /// <summary>Gives one wrong answer.</summary>
    public virtual void Err(Round round) => throw new NotSupportedException($"{Type} has no wrong answers.");
}
