namespace FKW.MiniGames;

/// <summary>The question under the puzzle key "q".</summary>
public sealed class PuzzleQuestion
{
    public Dictionary<string, string>? audio;
    public string? imgs;
    public Dictionary<string, string>? txt;
}

/// <summary>A typed answer under the puzzle key "a".</summary>
public sealed class CodebreakerAnswer
{
    public Dictionary<string, string>? txt;
}

/// <summary>One choice of a multiple-choice question.</summary>
public sealed class AnswerList
{
    public bool correct;
    public Dictionary<string, string>? txt;
}

/// <summary>An item or a POI that a picker offers; <see cref="value"/> marks a correct pick.</summary>
public sealed class puzz_targets
{
    public string? id;
    public bool value;
}
