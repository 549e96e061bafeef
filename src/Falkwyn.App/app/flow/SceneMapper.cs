namespace FKW.Common.Util;

/// <summary>A scene id and the name under which the engine knows that scene.</summary>
public sealed record SceneMapper(SceneIDs _sceneID, string? _scene);
