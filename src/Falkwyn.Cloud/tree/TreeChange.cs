namespace Falkwyn.Cloud;

/// <summary>One place where two trees differ.</summary>
public readonly record struct TreeChange(TreePath Path, Tree Before, Tree After);
