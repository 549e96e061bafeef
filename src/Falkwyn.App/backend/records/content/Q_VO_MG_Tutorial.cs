/*
 * Holds a challenge's instructions as string maps and an image string, each of them nullable.
 */
using System.ComponentModel;

namespace FKW.Common;

/// <summary>How to play a challenge.</summary>
public class Q_VO_MG_Tutorial
{
    public Dictionary<string, string>? audio;

    [DefaultValue("")]
    public string? imgs;

    public Dictionary<string, string>? title;
    public Dictionary<string, string>? txt;
}
