using Newtonsoft.Json;

namespace FKW.Common;

/// <summary>One entry of the file cache's index: a download, and the game it was for.</summary>
public class VO_CahcedFile(string? _filePath, double _fileSizeBytes, DateTime _accessedDt, string? _gID)
{
    public string _filePath = _filePath ?? "";

    [JsonIgnore]
    public DateTime _accessedDt = _accessedDt;

    public double _fileSizeBytes = _fileSizeBytes;
    public string mimeType = "";
    public string _gID = _gID ?? "";
}
