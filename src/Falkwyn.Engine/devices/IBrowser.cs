namespace Falkwyn.Engine;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http, https or mailto address; anything else is refused with a warning.</summary>
    void Open(string address);
}
