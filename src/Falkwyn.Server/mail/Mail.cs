namespace Falkwyn.Server;

/// <summary>A message to a player, and the one link that it asks them to open.</summary>
public sealed record Mail(string To, string Subject, string Body, string Link, DateTimeOffset SentAt);
