namespace FKW.Common;

/// <summary>One category of time penalties, in minutes.</summary>
public class VO_RemotTP_Cat
{
    public int unlock_min;
    public int incorrect_min;
    public int fail_min;
    public int hint_min;
}
