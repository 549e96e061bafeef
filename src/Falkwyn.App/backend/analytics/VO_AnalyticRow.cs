namespace FKW.Common;

/// <summary>One parameter of an analytics event. The value must be of the type named.</summary>
public class VO_AnalyticRow(string key, object? value, VO_AnalyticRow.TypeEnum type)
{
    public readonly string _key = key;
    public readonly object? _value = value;
    public readonly TypeEnum _type = type;

    public enum TypeEnum
    {
        tInt,
        tFloat,
        tDouble,
        tString,
    }
}
