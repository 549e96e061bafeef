namespace FKW.Common;

/// <summary>The payload of PauseGame.</summary>
public class Q_VO_PauseArgs
{
    public string? tgsID;

    /// <summary>Null asks to resume.</summary>
    public VO_LongLat_s? loc;
}
