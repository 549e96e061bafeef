namespace FKW.Common.UI;

/// <summary>A view's id and its template, whose root carries a <see cref="UI_ViewInstance"/>.</summary>
public sealed record UI_Prefab(string _prefabID, Template _prefab);
