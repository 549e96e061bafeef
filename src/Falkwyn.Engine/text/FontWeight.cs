namespace Falkwyn.Engine;

/// <summary>The weights of the embedded typeface.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
    ExtraBold,
}
