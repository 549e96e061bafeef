namespace Falkwyn.Content;

/// <summary>The headings of the quest list: a quest is shown only under its type.</summary>
public static class QuestType
{
    public const int Main = 0;
    public const int Primary = 10;
    public const int Secondary = 20;
    public const int Misc = 30;

    public static IReadOnlyList<int> All { get; } = [Main, Primary, Secondary, Misc];
}
