namespace FKW.Quest.UI;

/// <summary>How far the team has come with an item that can be built.</summary>
public enum RecipeState
{
    Collecting = 0,
    Buildable = 1,
    Built = 2,
}
