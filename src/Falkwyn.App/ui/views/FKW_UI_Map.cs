namespace FKW.Common.UI;

/// <summary>The views that one manager can open. Of two rows with the same id the first counts.</summary>
public sealed record FKW_UI_Map(UI_Prefab[] _Prefabs);
