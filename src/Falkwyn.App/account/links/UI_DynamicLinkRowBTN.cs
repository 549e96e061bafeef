namespace FKW.Common.UI;

/// <summary>A row that opens a link on a given host; an absolute link overrides the host.</summary>
public sealed class UI_DynamicLinkRowBTN(Label _titleText) : UI_Button
{
    public void Initialise(string title, string link, string rootLink)
    {
        _titleText.Text = title;
        Button.Clicked += () =>
        {
            if (Uri.TryCreate($"http://{rootLink}", UriKind.Absolute, out var root)
                && Uri.TryCreate(root, link, out var address)
                && address.Scheme is "http" or "https")
            {
                FKW_Logger.Log($"Opening URI: {address}");
                Device.Browser.Open(address.AbsoluteUri);
            }
        };
    }
}
