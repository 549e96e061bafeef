namespace Falkwyn.Server;

/// <summary>The values of the configuration section "Settings", which phones fetch to override their built-in defaults.</summary>
public sealed class RemoteSettings(IConfiguration configuration)
{
    public Dictionary<string, string> All => configuration.GetSection("Settings").GetChildren()
        .Where(setting => setting.Value is not null)
        .ToDictionary(setting => setting.Key, setting => setting.Value!);

    public double Number(string key, double fallback) => configuration.GetValue($"Settings:{key}", fallback);
}
