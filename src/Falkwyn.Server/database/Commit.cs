namespace Falkwyn.Server;

/// <summary>A change of the tree, and the whole tree after it.</summary>
internal sealed record Commit(Tree After, IReadOnlyList<TreeChange> Changes);
