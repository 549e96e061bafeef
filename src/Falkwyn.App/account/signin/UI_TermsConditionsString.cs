namespace FKW.Common.UI;

/// <summary>The line that links to the terms and the privacy policy.</summary>
public sealed class UI_TermsConditionsString : UI_TextMesh
{
    protected override void OnStart()
    {
        var pages = Backend.Config.app_website_urls;
        Text.Text = Loc.Text("Ref_0208_b_terms", pages?.terms, pages?.privacy);
    }
}
