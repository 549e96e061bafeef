namespace Falkwyn.Content;

/// <summary>The statuses of a quest, as the content writes them and the phone plays them.</summary>
public static class QuestStatus
{
    public const int None = 0;
    public const int Unlocked = 10;
    public const int Active = 20;
    public const int Complete = 30;
    public const int Failed = 40;
    public const int Cancelled = 50;
    public const int Final = 900;
    public const int Done = 1000;

    /// <summary>The statuses at which the quest list shows a quest's card, with its goal; at any other it has none.</summary>
    public static IReadOnlyList<int> Listed { get; } = [Unlocked, Active];

    /// <summary>A status from which a quest goes on only to <see cref="Final"/>: how it ended.</summary>
    public static bool IsOutcome(double status) => status is Complete or Failed or Cancelled;

    /// <summary>The status that a quest leaves the status for once its goal is met, among the statuses that its goals are keyed by; -1 for none.</summary>
    public static int Next(int status, IEnumerable<int> keys) => IsOutcome(status) ? Final : keys.Where(key => key > status).DefaultIfEmpty(-1).Min();
}
