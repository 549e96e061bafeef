namespace FKW.Quest;

/// <summary>The kinds of server that a POI alias can be meant for.</summary>
public enum FKW_Server
{
    Live,
    Dev,
    Staging,
}

/// <summary>A POI key, or "default" for the avatar.</summary>
public sealed record PoiAlias(string _poiID, FKW_Server _targetServer = FKW_Server.Live);

/// <summary>A model and the POIs that open it.</summary>
public sealed record ModelMapp(string _name, Template? _prefab, params PoiAlias[] PoiAlias)
{
    public bool HasAlias(string poiID) => Array.Exists(PoiAlias, alias => alias._poiID == poiID);
}

/// <summary>The AR models of a game scene. Of two entries with the same alias the first counts.</summary>
public sealed record FKW_AR_ModelList(params ModelMapp[] Models)
{
    public const string DefaultID = "default";

    public bool HasModel(string modelID) => Array.Exists(Models, model => model.HasAlias(modelID));

    public Template? GetModel(string modelID) => Array.Find(Models, model => model.HasAlias(modelID))?._prefab;
}
