namespace FKW.Common;

/// <summary>The payload of UpdateMarketingConsent.</summary>
public class VO_MarketingArgs
{
    public string? userID;
    public VO_Marketing? data;
}
