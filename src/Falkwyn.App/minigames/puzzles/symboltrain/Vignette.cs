namespace FKW.MiniGames.SymbolTrain;

/// <summary>Draws its node's picture darker towards the corners.</summary>
public sealed class Vignette : Effect
{
    private const float Strength = 2.5f;

    public Material material { get; } = new(Shaders.Vignette);

    /// <summary>From 0, no shade, to 1.</summary>
    public float VignetteValue
    {
        get => material.GetFloat(Shaders.VignetteStrength) / Strength;
        set => material.SetFloat(Shaders.VignetteStrength, value * Strength);
    }

    protected override void OnCreate() => OwnGraphic.Material = material;
}
