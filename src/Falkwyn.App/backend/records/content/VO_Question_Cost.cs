using System.ComponentModel;

namespace FKW.Common;

/// <summary>The item and quantity that a question costs.</summary>
public class VO_Question_Cost
{
    [DefaultValue("")]
    public string? id;

    [DefaultValue(-1)]
    public int value;
}
