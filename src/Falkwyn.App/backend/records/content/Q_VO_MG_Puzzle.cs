using System.ComponentModel;
using Newtonsoft.Json;

namespace FKW.Common;

/// <summary>A challenge's rules, with one puzzle for each difficulty.</summary>
public class Q_VO_MG_Puzzle
{
    public int attempts;
    public bool dismissable;
    public bool denyForfeit;

    [DefaultValue("")]
    public string? lobbyType;

    public Dictionary<string, Q_VO_MG_PuzzleData>? puzzleData;
    public int styleID;
    public int timeout_s;
    public Q_VO_MG_Tutorial? tutorial;

    /// <summary>The mini-game's own records, ordered by difficulty.</summary>
    [JsonIgnore]
    public List<Q_VO_MG_PuzzleData>? _diffData;
}
