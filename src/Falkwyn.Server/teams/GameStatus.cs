/*
 * Names the status texts and tells which end a game: win, fail and expired do; none, active and
 * null do not.
 */
namespace Falkwyn.Server;

/// <summary>The values of a team's <c>game_status</c>.</summary>
internal static class GameStatus
{
    public const string None = "none";
    public const string Active = "active";
    public const string Win = "win";
    public const string Fail = "fail";
    public const string Expired = "expired";

    public static bool IsFinal(string? status) => status is Win or Fail or Expired;
}
