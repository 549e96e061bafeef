/*
 * Carries account data as plain fields, where games and marketing may be null.
 */
namespace FKW.Common;

/// <summary>A player's account node.</summary>
public class VO_FalkwynUser
{
    public string? created_on;
    public string? email;
    public bool enabled;
    public Dictionary<string, VO_GamePointer>? games;
    public VO_Marketing? marketing;
}
