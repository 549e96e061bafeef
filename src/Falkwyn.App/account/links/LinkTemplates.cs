namespace FKW.Common.UI;

/// <summary>The ways to the web site's help pages.</summary>
public static class LinkTemplates
{
    public static Node Faq() => Kit.MenuItem("question", "Ref_9000_menu_faq").With(new UI_Btn_faq());

    /// <summary>An entry for the menu of a running game.</summary>
    public static Node SeasonHelp() => Kit.MenuItem("help", "Ref_9000_menu_season_help").With(new UI_SeasonHelpBtn());

    /// <summary>A round button for a page about the selected game.</summary>
    public static Node ContextHelp() => Kit.IconButton(out var button, "question").Named("game-help").With(new UI_ContextHelpBtn(button));
}
