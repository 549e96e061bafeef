namespace FKW.Common;

/// <summary>The controller of a game scene. While one exists, the data binders follow the team's live state.</summary>
public sealed class SC_Game : VolatileSingleton<SC_Game>;
