namespace FKW.Common.UI;

/// <summary>The view of the games list page.</summary>
public sealed class Page_PreGame_list : UI_ViewInstance<UI_PreGameListArgs>;
