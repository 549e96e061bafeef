namespace FKW.MiniGames;

/// <summary>A <see cref="CakeHeatEffect"/> that also turns slowly, for a halo.</summary>
public sealed class CakeHeatEfect(Slider slider) : CakeHeatEffect(slider)
{
    protected override void OnStart() => Node.SpinForEver(360, 40);
}
