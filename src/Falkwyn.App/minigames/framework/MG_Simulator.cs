namespace FKW.Quest;

/// <summary>The mini-game simulator. Where it is present, a game scene runs without its controller and without the cloud.</summary>
public sealed class MG_Simulator : VolatileSingleton<MG_Simulator>;
