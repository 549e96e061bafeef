namespace Falkwyn.Server;

/// <summary>Reads and writes one team's tree within a unit of work.</summary>
internal sealed class TeamEditor(UnitOfWork work, string code)
{
    private readonly string _prefix = $"{GamePaths.Teams / code}/";

    public UnitOfWork Work => work;

    /// <summary>The team with the writes made so far.</summary>
    public Team Current => Team.Find(work.After, code);

    /// <summary>Sets the node at a path below the team's own.</summary>
    public void Set(string path, Tree value) => work.Set(_prefix + path, value);
}
