namespace FKW.Quest.UI;

/// <summary>How nearly the phone points at a hidden POI.</summary>
public enum Q_HiddenStates
{
    None = 0,
    Cold = 1,
    Warm = 2,
    Hot = 3,
}
