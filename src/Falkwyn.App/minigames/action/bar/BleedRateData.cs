namespace FKW.MiniGames;

/// <summary>The difficulty record of the games that fight a draining bar.</summary>
public sealed class BleedRateData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
{
    public float _bleedRate { get; } = stored.Extra<float>("bleedRate_Scalar");

    /// <summary>The rate within its limits; an absent key gives the slowest.</summary>
    public float Limited => ArgumentChecker.CheckFloatArgs(_bleedRate, 0.1f, 1);
}
