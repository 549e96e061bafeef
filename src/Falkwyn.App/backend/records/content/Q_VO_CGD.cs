/*
 * Adds audio, images, questions and text to the actions and title that it inherits.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace FKW.Common;

/// <summary>A dialogue of a content group.</summary>
public class Q_VO_CGD : Q_VO_CG_Content
{
    public Dictionary<string, string>? audio;

    [DefaultValue("")]
    public string? imgs;

    public Dictionary<string, Q_VO_Question>? questions;
    public Dictionary<string, string>? txt;

    [DefaultValue("")]
    public string? questID;

    /// <summary>
    /// The underscored fields stay out of the JSON, so code must fill them after parsing.
    /// </summary>
    [JsonIgnore]
    public int _cgIndex;

    [JsonIgnore]
    public string? _cgID;

    /// <summary>"d1" or "d2".</summary>
    [JsonIgnore]
    public string? _cgdID;
}
