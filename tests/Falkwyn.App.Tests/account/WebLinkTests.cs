/*
 * Checks which address each help button opens, given the website settings the server hands out.
 * The settings are put into the server's options, fetched by the app's configuration, and read by
 * the three link templates when tapped. An expected error is announced before the tap that causes
 * it.
 */
namespace Falkwyn.App.Tests;

public class WebLinkTests : BackendTest
{
    [Theory]
    [InlineData("""{"faq": "help/faq"}""", "Questions", "help/faq", null)]
    [InlineData("""{"faq": "https://elsewhere.example/faq"}""", "Questions", null, "not correctly formatted")]
    [InlineData("""{"faq": "http://[broken"}""", "Questions", null, "not correctly formatted")]
    [InlineData("""{"tuts": {"autumn": "help/autumn", "debug": "help"}}""", "How to play", "help/autumn", null)]
    [InlineData("""{"tuts": {"debug": "help"}}""", "How to play", "help", null)]
    [InlineData("""{"tuts": null}""", "How to play", "", "Failure to locate tutorial pages")]
    [InlineData("""{"tuts": {"spring": "help/spring"}}""", "#game-help", "help/spring", null)]
    [InlineData("""{"tuts": null}""", "#game-help", "", "Error getting help page")]
    public void A_button_opens_its_page_only_on_the_apps_own_site(string pages, string button, string? opened, string? error)
    {
        // The base address goes in right after the opening brace, so {"faq": "help/faq"} becomes
        // {"base_url": "falkwyn.example", "faq": "help/faq"}.
        var setting = pages.Insert(1, "\"base_url\": \"falkwyn.example\", ");
        ServerOptions = ServerOptions with { Configuration = new Dictionary<string, string?> { ["Settings:app_website_urls"] = setting } };
        var card = LeadTeam();
        Run(Backend.Config.Initialise);
        Phone.Until(() => Backend.Config.IsConfigFetched);
        // The two seasons differ so that the opened page tells which one a button used: "How to
        // play" goes by autumn and falls back to the debug entry, #game-help goes by spring.
        card._tgsMeta = new() { season = new() { seasUID = "autumn" } };
        card._gameMetaData!.season = new() { gt_uid = "quest", seas_uid = "spring" };
        Show(() => Kit.PageColumn(LinkTemplates.Faq(), LinkTemplates.SeasonHelp(), LinkTemplates.ContextHelp()));
        if (error is not null)
        {
            Phone.ExpectError(error);
        }

        Phone.Tap(button);

        Assert.Equal(opened is null ? [] : [$"https://www.falkwyn.example/{opened}"], Phone.Simulator.OpenedLinks);
    }
}
