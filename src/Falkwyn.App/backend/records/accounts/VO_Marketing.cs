namespace FKW.Common;

/// <summary>A player's consent to marketing.</summary>
public class VO_Marketing
{
    public bool email;
}
