using System.Globalization;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>Remote settings: the values last fetched from the server, kept between runs, over the app's own defaults.</summary>
public sealed class SettingsClient
{
    private const string SettingsFile = "settings";

    private readonly Transport _transport;
    private Dictionary<string, string> _defaults = [];
    private Fetched? _fetched;

    internal SettingsClient(Transport transport)
    {
        _transport = transport;
        _fetched = transport.Load<Fetched>(SettingsFile) is { Values: not null } kept ? kept : null;
    }

    /// <summary>For this long after a fetch, another succeeds without asking the server.</summary>
    public TimeSpan MinimumFetchInterval { get; set; }

    /// <summary>How long one fetch may wait for the server's answer before it fails; without it, as long as any request.</summary>
    public TimeSpan? FetchTimeout { get; set; }

    public void SetDefaults(IEnumerable<KeyValuePair<string, object>> defaults) =>
        _defaults = defaults.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");

    /// <summary>Fetches the server's values and puts them in force. The result tells whether the server was asked.</summary>
    public Task<bool> FetchAndActivateAsync()
    {
        var now = _transport.Clock.GetUtcNow();
        if (_fetched is not null && now >= _fetched.At && now - _fetched.At < MinimumFetchInterval)
        {
            var done = new TaskCompletionSource<bool>();
            _transport.Post(() => done.SetResult(false));
            return done.Task;
        }

        var request = Request.Get(Routes.Settings);
        return _transport.SendAsync(request with { Timeout = FetchTimeout ?? request.Timeout }, body =>
        {
            _fetched = new Fetched(now, Transport.Decode<Dictionary<string, string>>(body));
            _transport.Save(SettingsFile, _fetched);
            return true;
        });
    }

    /// <summary>Empty for an unknown key.</summary>
    public string GetText(string key) => _fetched?.Values.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    /// <summary>A fetched value that is no number gives the default; an unknown key gives 0.</summary>
    public double GetDouble(string key) => Number(GetText(key)) ?? Number(_defaults.GetValueOrDefault(key)) ?? 0;

    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : null;

    private sealed record Fetched(DateTimeOffset At, Dictionary<string, string> Values);
}
