namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    /// <summary>The web site named by the remote settings; null when they name no usable host.</summary>
    public static Uri? GetBaseURI() =>
        Backend.Config.app_website_urls?.base_url is { Length: > 0 } host
        && Uri.TryCreate($"https://www.{host}", UriKind.Absolute, out var site)
            ? site
            : null;

    /// <summary>A page of the web site; null when the text does not form an address.</summary>
    public static Uri? GetFKW_Uri(string? relative) =>
        GetBaseURI() is { } site && Uri.TryCreate(site, relative, out var page) ? page : null;

    /// <summary>Only web addresses on the app's own site are valid.</summary>
    public static bool IsURI_Valid(Uri uri) => uri.Scheme is "http" or "https" && GetBaseURI()?.IsBaseOf(uri) == true;

    /// <summary>Opens a page of the web site in the browser, or logs that it is none.</summary>
    public static void OpenWebPage(string? relative, Action? opening = null)
    {
        if (GetFKW_Uri(relative) is { } page && IsURI_Valid(page))
        {
            opening?.Invoke();
            Device.Browser.Open(page.AbsoluteUri);
        }
        else
        {
            FKW_Logger.LogError("Error loading URL, not correctly formatted");
        }
    }
}
