using Falkwyn.Cloud;
using Falkwyn.Desktop;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Falkwyn.Testing;

/// <summary>
/// A test with one phone in this process, whose nodes and components it can reach. It starts empty: show a template on it, or
/// start the app with <see cref="TestPhone.StartApp"/>.
/// </summary>
public abstract class PhoneTest : Stage
{
    private Phone _host = null!;

    /// <param name="real">Devices of the computer that the phone's panel may choose, such as a microphone.</param>
    protected PhoneTest(IRealDevices? real = null) => Phone = AddPhone("phone", setup => _host = new Phone(setup, real));

    protected TestPhone Phone { get; }

    /// <summary>The phone's devices, to grant a permission or to take AR away.</summary>
    protected SimulatedHardware Hardware => _host.Hardware;

    /// <summary>Connects the app's back end to the test's server, without starting the app, and returns the phone's client.</summary>
    protected CloudClient Connect(Uri? address = null) => _host.Connect(address ?? ServerAddress);

    /// <summary>Instantiates a template, on a canvas of its own unless it brings one, and runs its first frame.</summary>
    protected Node Show(Template template)
    {
        var node = Run(() =>
        {
            var built = template();
            Scenes.Add(built.Find<Canvas>(includeInactive: true) is null ? Ui.Screen(0, built) : built);
            return built;
        });
        Phone.Step();
        return node;
    }

    /// <summary>Calls the app as its main thread would, so that awaits in there resume in a frame.</summary>
    protected void Run(Action action) => _host.World.Run(action);

    protected T Run<T>(Func<T> function)
    {
        T result = default!;
        _host.World.Run(() => result = function());
        return result;
    }

    /// <summary>Starts asynchronous work on the main thread, and runs frames until it ends.</summary>
    protected T Await<T>(Func<Task<T>> work, float seconds = 10) => Completed(Run(work), seconds).GetAwaiter().GetResult();

    protected void Await(Func<Task> work, float seconds = 10) => Completed(Run(work), seconds).GetAwaiter().GetResult();

    private T Completed<T>(T task, float seconds) where T : Task
    {
        Phone.Until(() => task.IsCompleted, seconds, "the task to end");
        return task;
    }
}
