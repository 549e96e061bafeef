namespace FKW.Common;

/// <summary>Older game mode: whether something has been unlocked.</summary>
public class VO_Used
{
    public bool used;
}
