/*
 * Holds the strings that are compared with the type of a challenge, for instance in
 * QuestThemeSO.Simulates, and passed on by games as their own id. They are constants because
 * switch patterns need compile-time values, and a changed value no longer matches content that
 * carries the old one.
 */
namespace FKW.MiniGames;

/// <summary>The type ids by which content names its mini-games.</summary>
public static class PuzzleTypes
{
    public const string MULTI_CHOICE = "multi-choice";
    public const string LOCK_PICK = "lockpick";
    public const string CODE_BREAK = "code";
    public const string MICROPHONE = "microphone";
    public const string SHAKE = "shake";
    public const string SWIPE = "swipe-image";
    public const string TILE = "tile";
    /// <summary>
    /// Spelt with an underscore, where the other compound ids use a hyphen.
    /// </summary>
    public const string MAP_RUNAWAY = "map_runaway";
    public const string COLOUR_MATCH = "colour-match";
    public const string IMAGE_MATCH = "img-match";
    public const string NUMBER_JUMP = "number-jump";
    public const string TAP_IT = "tap-it";
    public const string SWEET_SPOT = "sweet-spot";
    public const string SYMBOL_TRAIN = "symbol-train";
    public const string POI_PICKER = "poi-picker";
    public const string INV_PICKER = "inventory-picker";
    public const string POINT_TRACE = "point-trace";
    public const string MARBLE_MAZE = "marble-maze";
    public const string LOOK_SEEK = "look-seek";
    public const string FLING_IT = "fling-it";
    public const string ANAGRAM = "anagram";
    public const string JIGSAW = "jigsaw";
    /// <summary>
    /// The value ends in "puzzle", not "match" as the constant's name suggests.
    /// </summary>
    public const string OVERLAY_MATCH = "overlay-puzzle";
}
