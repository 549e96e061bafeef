/*
 * Plain data that PersistanceManager, once it lists the object, fills from JSON; ClearData zeroes
 * the totals and starts a new list.
 */
namespace FKW.Common.Util;

/// <summary>The stored index of cached pictures.</summary>
public sealed class IMG_CahceIndex : PersistanceObject
{
    public double _TotalBytes;
    public double _TotalKb;
    public double _TotalMb;
    public List<string> _cahche = [];

    public override void ClearData() => (_TotalBytes, _TotalKb, _TotalMb, _cahche) = (0, 0, 0, []);
}
