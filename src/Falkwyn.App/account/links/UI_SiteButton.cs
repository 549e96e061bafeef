namespace FKW.Common.UI;

/// <summary>Opens a page of the app's web site.</summary>
public abstract class UI_SiteButton : UI_MenuEntry
{
    protected static VO_RemoteWebLinks? Pages => Backend.Config.app_website_urls;

    protected abstract string? RelativePath();

    protected sealed override void OnClick() => FKW_Tools.OpenWebPage(RelativePath(), opening: Complete);
}

/// <summary>Opens the frequently asked questions.</summary>
public sealed class UI_Btn_faq : UI_SiteButton
{
    protected override string? RelativePath() => Pages?.faq;
}

/// <summary>Opens the terms.</summary>
public sealed class UI_Btn_terms : UI_SiteButton
{
    protected override string? RelativePath() => Pages?.terms;
}

/// <summary>Opens the home page.</summary>
public sealed class UI_Btn_website : UI_SiteButton
{
    protected override string RelativePath() => "";
}

/// <summary>Opens the help page of the season that is being played, or else the home page.</summary>
public sealed class UI_SeasonHelpBtn : UI_SiteButton
{
    protected override string RelativePath()
    {
        var page = Pages?.HelpPage(AppRoot.Session.SelectedGame?._tgsMeta?.season?.seasUID);
        if (page is null)
        {
            FKW_Logger.LogError("Failure to locate tutorial pages");
        }

        return page ?? "";
    }
}

/// <summary>A help button without a page of its own: pressing it does nothing.</summary>
public sealed class UI_Btn_Help : UI_Button;
