using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FKW.Common;

/// <summary>An action. Its kind is its key in the map that holds it; the keys of that kind are in <see cref="_extraStuff"/>.</summary>
public class Q_VO_Action
{
    public string? parentID;
    public string? status;

    [JsonExtensionData]
    public Dictionary<string, JToken> _extraStuff = [];
}
