namespace Falkwyn.Server;

/// <summary>A game folder that cannot be published, with everything that is wrong with it as "file: key: reason".</summary>
public sealed class ContentException(string folder, IReadOnlyList<string> problems)
    : Exception($"{folder} cannot be published:{string.Concat(problems.Select(problem => $"{Environment.NewLine}  {problem}"))}")
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
