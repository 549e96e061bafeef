namespace FKW.Quest;

/// <summary>Hands out the triggers that POIs are built from.</summary>
public sealed class Q_PrefabManager(params Q_PrefabMap[] _prefabs) : Component
{
    /// <summary>Null when there is no such template.</summary>
    public Node? InstantiatePrefab(Q_Prefab type, Node? parent = null) =>
        Array.Find(_prefabs, row => row._type == type)?._prefab?.Instantiate(parent);
}

/// <summary>A trigger's kind and its template.</summary>
public sealed record Q_PrefabMap(Q_Prefab _type, Template? _prefab);
