namespace FKW.Quest;

/// <summary>What the AR scene is furnished with. The AR buttons replace the model before each launch.</summary>
public sealed class Q_AR_Args
{
    public Template? _uiBranding { get; init; }

    public Template? _uiPrefab { get; init; }

    public Template? _defaultObject { get; set; }

    /// <summary>The marker under the finger.</summary>
    public Template? _target { get; init; }

    /// <summary>The storage path of the picture that the avatar shows; empty for none.</summary>
    public string _targetSprite { get; set; } = "";
}
