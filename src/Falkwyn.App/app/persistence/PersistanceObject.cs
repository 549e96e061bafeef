namespace FKW.Common.Util;

/// <summary>Settings whose public fields outlive a run, once they are listed with the <see cref="PersistanceManager"/>.</summary>
public abstract class PersistanceObject
{
    /// <summary>Resets it, for a run that finds nothing stored.</summary>
    public abstract void ClearData();
}
