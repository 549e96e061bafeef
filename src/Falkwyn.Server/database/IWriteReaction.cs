namespace Falkwyn.Server;

/// <summary>Adds the values that follow from a phone's accepted update to the same commit.</summary>
public interface IWriteReaction
{
    /// <param name="leaves">The plain values that the update really changed; never empty.</param>
    void React(IReadOnlyList<TreeChange> leaves, UnitOfWork work);
}
