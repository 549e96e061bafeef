/*
 * Supplies mini-games that do nothing: the overrides for setup, reading difficulty data and a
 * change of leader all have empty bodies, so only the type id sets one apart from another. The
 * base class is usable by itself under "default" and offers itself through Games; each sealed
 * subclass just hands a different PuzzleTypes id to the constructor.
 */
namespace FKW.MiniGames;

/// <summary>The empty game of the type "default": it shows nothing and never ends.</summary>
public class MiniGameInitialiser(string typeID = MiniGameInitialiser.DefaultType) : FKW_MiniGameBase
{
    public const string DefaultType = "default";

    /// <summary>
    /// Each read makes a new array and a new entry. The lambda delays building the node and its
    /// game until the template is used.
    /// </summary>
    public static Mini_Game[] Games => [new(DefaultType, 0, () => Group("default-game").Fill().With(new MiniGameInitialiser()))];

    protected override string _typeID => typeID;

    public override void InitialiseMG(MG_Meta meta)
    {
    }

    public override void ParseDiffData(Q_VO_MG data)
    {
    }

    public override void LeaderChanged(bool isLeader, string leaderID)
    {
    }
}

// Equally empty games under the ids of real ones. A catalogue that listed one would hide the real game.
public sealed class AnagramInitialiser() : MiniGameInitialiser(PuzzleTypes.ANAGRAM);
/// <summary>
/// Class names and ids do not follow one pattern, so go by the constant: this one answers to
/// "tap-it".
/// </summary>
public sealed class ClickerInitialiser() : MiniGameInitialiser(PuzzleTypes.TAP_IT);
public sealed class HiddenObjectInitialiser() : MiniGameInitialiser(PuzzleTypes.LOOK_SEEK);
public sealed class JigsawInitialiser() : MiniGameInitialiser(PuzzleTypes.JIGSAW);
public sealed class MarbleMazeInitialiser() : MiniGameInitialiser(PuzzleTypes.MARBLE_MAZE);
public sealed class NumberOrderInitialiser() : MiniGameInitialiser(PuzzleTypes.NUMBER_JUMP);
public sealed class OverlayMatchInitialiser() : MiniGameInitialiser(PuzzleTypes.OVERLAY_MATCH);
public sealed class PictureMatchInitialiser() : MiniGameInitialiser(PuzzleTypes.IMAGE_MATCH);
public sealed class PointTraceInitialiser() : MiniGameInitialiser(PuzzleTypes.POINT_TRACE);
public sealed class ShoutInitialiser() : MiniGameInitialiser(PuzzleTypes.MICROPHONE);
public sealed class SweetSpotInitialiser() : MiniGameInitialiser(PuzzleTypes.SWEET_SPOT);
public sealed class SymbolTrainInit() : MiniGameInitialiser(PuzzleTypes.SYMBOL_TRAIN);
