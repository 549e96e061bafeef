using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Server.Tests;

/// <summary>
/// Rules for testing the database apart from the game. Everything is open, except that no key "locked" can be written and that
/// "clubs/x" is for the users listed under it. Each change of a key "coin" adds one to "coins", to show a write applied twice.
/// </summary>
internal sealed class Playground : IAccessRules, IWriteReaction, IFileRules
{
    public static ServerOptions Options { get; } = new()
    {
        ConfigureServices = services => services
            .AddSingleton<IAccessRules, Playground>()
            .AddSingleton<IWriteReaction, Playground>()
            .AddSingleton<IFileRules, Playground>(),
    };

    public bool CanRead(string uid, TreePath path, Tree root) =>
        path.Keys is not ["clubs", var club, ..] || root["clubs"][club][uid].Exists;

    public bool CanWrite(string uid, IReadOnlyList<TreeChange> leaves, UnitOfWork work, bool followsRefusal) => leaves.All(leaf => leaf.Path.Key != "locked");

    public void React(IReadOnlyList<TreeChange> leaves, UnitOfWork work)
    {
        foreach (var _ in leaves.Where(leaf => leaf.Path.Key == "coin"))
        {
            work.Set("coins", (work.Get("coins").Number ?? 0) + 1);
        }
    }

    public bool CanDownload(string uid, string path, Tree root) => !path.Contains("locked");

    public bool CanUpload(string uid, string path, Tree root) => !path.Contains("locked");
}
