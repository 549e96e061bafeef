namespace Falkwyn.Server;

/// <summary>A message to a player, and the one link that it asks them to open.</summary>
public sealed record Mail(string To, string Subject, string Body, string Link, DateTimeOffset SentAt)
{
    /// <summary>Whether fetching the link is all that it asks, as there is no form to fill in.</summary>
    public bool IsVerification() => Link.Contains($"/{AccountLinks.Verify.Route}?", StringComparison.Ordinal);
}
