namespace Falkwyn.Content;

/// <summary>What a multiple choice shows.</summary>
public static class Choices
{
    /// <summary>The most answers shown, lettered from A, in the order of their keys; those after them are never seen.</summary>
    public const int MostShown = 6;
}
