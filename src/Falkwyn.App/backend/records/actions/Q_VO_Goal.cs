using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FKW.Common;

/// <summary>A goal. Its kind is its key in the map that holds it; the keys of that kind are in <see cref="_extraStuff"/>.</summary>
public class Q_VO_Goal
{
    public string? parentID;
    public string? status;

    [JsonExtensionData]
    public Dictionary<string, JToken> _extraStuff = [];
}
