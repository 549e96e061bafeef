namespace Falkwyn.Engine;

/// <summary>The phone's picture gallery.</summary>
public interface IGallery
{
    /// <summary>Stores a PNG in an album without replacing any picture. Returns its path, or null when the gallery refuses.</summary>
    string? Save(byte[] png, string album, string name);
}
