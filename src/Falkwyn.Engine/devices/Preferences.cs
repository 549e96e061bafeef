using System.Globalization;
using System.Text.Json;

namespace Falkwyn.Engine;

/// <summary>Small named values that outlive a run. They reach the disk on <see cref="Save"/> and when the app closes.</summary>
public sealed class Preferences
{
    private readonly string? _path;
    private readonly Dictionary<string, string> _values;
    private bool _changed;

    /// <param name="path">The file that holds them, or null to keep them in memory.</param>
    public Preferences(string? path = null)
    {
        _path = path;
        _values = Read(path) ?? [];
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        _changed = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => _changed |= _values.Remove(key);

    /// <summary>Replaces the file in one step, so that a crash leaves the old values or the new ones.</summary>
    public void Save()
    {
        if (_path is null || !_changed)
        {
            return;
        }

        try
        {
            var draft = _path + ".new";
            using (var file = File.Create(draft))
            {
                JsonSerializer.Serialize(file, _values);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, _path, overwrite: true);
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved to {_path}: {error.Message}");
        }
    }

    private static Dictionary<string, string>? Read(string? path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences in {path} are unreadable and start afresh: {error.Message}");
            return null;
        }
    }
}
