namespace FKW.Common;

/// <summary>The minutes charged for each kind of shortcut or mistake.</summary>
public class VO_RemoteTimePenalties
{
    public VO_RemotTP_Cat? pause;
    public VO_RemotTP_Cat? solution_submit;
    public VO_RemotTP_Cat? map_poi;
    public VO_RemotTP_Cat? challenges;
    public VO_RemotTP_Cat? witnesses;
}
