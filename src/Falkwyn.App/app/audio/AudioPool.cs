namespace FKW.Common;

/// <summary>The clips of one group.</summary>
public sealed record AudioPool(AudioGroup _groupType, params AudioClip[] _clips);
