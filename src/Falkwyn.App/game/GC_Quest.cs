namespace FKW.Quest;

/// <summary>The quest game's controller.</summary>
public sealed class GC_Quest : GC_BaseController
{
    public Q_StyleOverridesManager? sOverrides { get; init; }

    public override void Initialise()
    {
        ConfigSO._theme.ClearOverrides();
        sOverrides?.Initialise();
    }
}
