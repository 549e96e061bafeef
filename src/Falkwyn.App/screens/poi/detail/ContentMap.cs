namespace FKW.Quest.UI;

/// <summary>A card of a POI's history: its group's position, and the step that its part reaches.</summary>
public sealed record ContentMap(Q_CG_HistoryBTN? _dCard, Q_CG_MgSummary? _mgCard, int _cgIndex, QPoiSteps _dIndex);
