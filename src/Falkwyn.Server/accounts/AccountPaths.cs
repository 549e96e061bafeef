namespace Falkwyn.Server;

/// <summary>Where accounts lie in the tree.</summary>
public static class AccountPaths
{
    internal static TreePath Accounts { get; } = Database.Private / "accounts";

    internal static TreePath Sessions { get; } = Database.Private / "sessions";

    internal static TreePath Links { get; } = Database.Private / "links";

    /// <summary>The id of the account with this address, in any letter case.</summary>
    public static string? FindUser(Tree root, string email) => root.At(Address(email)).Text;

    public static TreePath User(string uid) => TreePath.Root / "users" / uid;

    internal static TreePath Address(string email) => Database.Private / "addresses" / Secrets.Digest(email.Trim().ToLowerInvariant());
}
