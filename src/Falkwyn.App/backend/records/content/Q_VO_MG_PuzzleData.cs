using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FKW.Common;

/// <summary>One difficulty of a challenge. Each mini-game derives a record that reads its own settings from the undeclared keys.</summary>
public class Q_VO_MG_PuzzleData
{
    public Q_VO_MG_PuzzleActions? onFail;
    public Q_VO_MG_PuzzleActions? onIncorrect;
    public Q_VO_MG_PuzzleActions? onSuccess;

    [JsonExtensionData]
    public Dictionary<string, JToken> _extraStuff = [];

    [JsonIgnore]
    public string? _key;

    [JsonIgnore]
    public int _difficultyIndex;

    /// <summary>The mini-game's node, which owns whatever media the record loads.</summary>
    [JsonIgnore]
    public Node? _parent;

    public Q_VO_MG_PuzzleData()
    {
    }

    /// <summary>Starts a mini-game's own record from the stored one.</summary>
    protected Q_VO_MG_PuzzleData(Q_VO_MG_PuzzleData stored, string key, Node? parent = null)
    {
        onFail = stored.onFail;
        onIncorrect = stored.onIncorrect;
        onSuccess = stored.onSuccess;
        _key = key;
        _parent = parent;
        ParseDiffIndex();
    }

    public virtual void PreLoadResources()
    {
    }

    public virtual List<string>? MediaPaths() => null;

    public void ParseDiffIndex() => _difficultyIndex = _key switch
    {
        "easy" => 0,
        "default" => 1,
        "hard" => 2,
        _ => _difficultyIndex,
    };

    /// <summary>The value of an undeclared key, or <paramref name="fallback"/> when it is absent or null.</summary>
    public T Extra<T>(string key, T fallback = default!) =>
        _extraStuff.TryGetValue(key, out var value) && value.Type != JTokenType.Null ? value.ToObject<T>()! : fallback;
}
