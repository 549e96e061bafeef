namespace FKW.Common.UI;

/// <summary>The games list.</summary>
public static class GamesTemplates
{
    public static UI_Prefab[] Views => [new(UI_PreGameListArgs.Id, GamesList)];

    private static Node GamesList() =>
        Kit.Page(Kit.Header(Kit.PageTitle("Ref_9000_games_title")), Spacer(), DebugTemplates.Footer()).With(new Page_PreGame_list());
}
