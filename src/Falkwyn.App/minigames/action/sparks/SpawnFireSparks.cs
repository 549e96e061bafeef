namespace FKW.MiniGames;

/// <summary>Throws flames by a bar's level every frame, whether the bar moves or not.</summary>
public sealed class SpawnFireSparks(Slider slider, Template fireTemplate, Node fireSpawnPoint) : FireSpawner(fireTemplate, fireSpawnPoint)
{
    private float _previousValue;

    public void SpawnSpark() => Take(Rng.Range(-10, 10)).Activate();

    protected override void OnUpdate()
    {
        if (Throws(slider.Value, _previousValue))
        {
            SpawnSpark();
        }

        if (slider.Value > Embers)
        {
            _previousValue = slider.Value;
        }
    }
}
