using System.Text.Json;

namespace Falkwyn.Server;

/// <summary>Mail kept as files in the data folder when no mail server is configured. It is never served over the network.</summary>
public sealed class Outbox(string dataDirectory) : IMailSender
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Web) { WriteIndented = true };

    private readonly string _root = Path.Combine(dataDirectory, "outbox");
    private int _count;

    public Task SendAsync(Mail mail)
    {
        var name = $"{mail.SentAt.UtcTicks:d19}-{Interlocked.Increment(ref _count):d6}-{Guid.NewGuid():N}.json";
        AtomicFile.Write(Path.Combine(FolderOf(mail.To), name), JsonSerializer.SerializeToUtf8Bytes(mail, Format), ownerOnly: true);
        return Task.CompletedTask;
    }

    /// <summary>The mail to one address, or to everyone, oldest first.</summary>
    public IReadOnlyList<Mail> Read(string? address = null)
    {
        var folder = new DirectoryInfo(address is null ? _root : FolderOf(address));
        var files = folder.Exists ? folder.GetFiles("*.json", SearchOption.AllDirectories) : [];
        return
        [
            .. files.OrderBy(file => file.Name, StringComparer.Ordinal)
                .Select(file => JsonSerializer.Deserialize<Mail>(File.ReadAllBytes(file.FullName), Format)!),
        ];
    }

    private string FolderOf(string address) => Path.Combine(_root, AccountPaths.Address(address).Key);
}
