namespace Falkwyn.Engine;

/// <summary>Which sensors the app is listening to, so that a simulated phone can point out the controls that feed them.</summary>
public sealed class SensorUse
{
    private readonly int[] _users = new int[Enum.GetValues<Sensor>().Length];

    public bool IsInUse(Sensor sensor) => _users[(int)sensor] > 0;

    /// <summary>Marks a sensor as in use until the result is disposed. Cameras and the microphone do this themselves.</summary>
    public IDisposable Use(Sensor sensor)
    {
        _users[(int)sensor]++;
        return new Lease(this, sensor);
    }

    private sealed class Lease(SensorUse owner, Sensor sensor) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (!_ended)
            {
                _ended = true;
                owner._users[(int)sensor]--;
            }
        }
    }
}
