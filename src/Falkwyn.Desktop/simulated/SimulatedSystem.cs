namespace Falkwyn.Desktop;

/// <summary>The phone's browser, clipboard and app store: the computer's own where there is one.</summary>
public sealed class SimulatedSystem(IRealDevices? real) : IBrowser, IClipboard, IStoreReview
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> OpenedLinks => _opened;

    public string Text
    {
        get => real?.Text ?? field;
        set
        {
            field = value;
            real?.Text = value;
        }
    } = "";

    public void Open(string address)
    {
        // Addresses come from game content, and the computer would as gladly start a program.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{address}\" is not a web address and was not opened.");
            return;
        }

        _opened.Add(address);
        real?.Open(link.AbsoluteUri);
    }

    // A store is free to show no prompt and report success, and a desktop has no store.
    public Task<string?> RequestFlow() => Task.FromResult<string?>(null);

    public Task<string?> LaunchFlow() => Task.FromResult<string?>(null);
}
