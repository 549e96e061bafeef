namespace Falkwyn.Server;

/// <summary>The quest statuses that mean something to the server.</summary>
internal static class QuestStatus
{
    public const int None = 0;
    public const int Unlocked = 10;
    public const int Complete = 30;
    public const int Failed = 40;
    public const int Cancelled = 50;
    public const int Final = 900;

    public static bool IsOutcome(double status) => status is Complete or Failed or Cancelled;
}
