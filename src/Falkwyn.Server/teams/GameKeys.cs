namespace Falkwyn.Server;

/// <summary>Keys in a game's content that mean something to the server.</summary>
internal static class GameKeys
{
    public const string MainQuest = "MAIN";
    public const string StartZone = "START_ZONE";
    public const string Amenities = "amenities";
    public const string Gold = "gold";
}
