/*
 * Pins down the lifetimes of the two singleton bases. A SimpleSingleton is made when Instance is
 * first read and stays through scene changes, while a VolatileSingleton lives and ends with its
 * scene. Quitting the app and the guard around failing methods are covered as well.
 */
namespace Falkwyn.App.Tests;

public class SingletonTests : PhoneTest
{
    [Fact]
    public void A_service_survives_a_scene_change_that_ends_a_scene_singleton_and_a_later_copy_goes_with_its_node()
    {
        Node copy = null!;
        Scenes.Register("with", () => new Node().With(new Local()));
        // This node carries a second Service; it is kept in copy so that its destruction can be
        // checked after the load.
        Scenes.Register("without", () => copy = new Node().With(new Service()));
        var service = Service.Instance;
        // Unlike Service.Instance just above, reading this Instance creates nothing.
        Assert.Null(Local.Instance);

        Await(() => Scenes.LoadAsync("with"));
        Assert.NotNull(Local.Instance);
        Await(() => Scenes.LoadAsync("without"));

        Assert.Null(Local.Instance);
        Assert.Same(service, Service.Instance);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Nothing_is_made_while_the_app_quits_and_the_next_run_starts_afresh()
    {
        var first = AppRoot.Instance;
        // Starts as true, so the test also fails if the callback does not run.
        var madeWhileQuitting = true;
        first.WhenDestroyed(() => madeWhileQuitting = Service.Instance is not null);

        Phone.Close();
        Phone.SwitchOn();

        Assert.False(madeWhileQuitting);
        Assert.NotSame(first, AppRoot.Instance);
    }

    [Fact]
    public void The_guard_names_the_type_and_method_on_the_error_channel_while_that_is_on()
    {
        Phone.ExpectError("Service threw error on Fail: broken");

        Assert.False(Service.Instance.Fail());
        // With the channel off, the second failure is not recorded, which leaves one error from
        // two throws.
        FKW_Logger.Instance.DebugErr = false;
        Service.Instance.Fail();

        Assert.Single(Phone.Errors);
    }

    private sealed class Service : SimpleSingleton<Service>
    {
        public bool Fail() => this.Guarded(() => throw new IOException("broken"));
    }

    private sealed class Local : VolatileSingleton<Local>;
}
