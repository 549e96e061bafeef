namespace Falkwyn.Engine;

/// <summary>What a looping tween does at the end of each leg.</summary>
public enum Loop
{
    /// <summary>Jumps back and plays again.</summary>
    Restart,

    /// <summary>Plays every second leg backwards.</summary>
    BackAndForth,

    /// <summary>Carries on from where the leg ended, by the same amount again.</summary>
    Incremental,
}
