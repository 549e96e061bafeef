using Falkwyn.Desktop;
using FKW;

namespace Falkwyn.Testing;

/// <summary>
/// A test on a phone that has the app's texts, views and scene catalogue, but no scene flow. The server starts only if the test
/// connects to it.
/// </summary>
public abstract class AppTest : PhoneTest
{
    protected AppTest(IRealDevices? real = null)
        : base(real) => Run(FalkwynApp.StartShell);

    /// <summary>Opens a view on the app's manager, or on another, and lets it fade in.</summary>
    protected T Open<T>(T view, IUI_Manager? manager = null) where T : UI_BaseArgs
    {
        Run(() => (manager ?? AppUI.Instance).AddUI(view, false));
        Phone.Wait(0.3f);
        return view;
    }

    /// <summary>Loads a scene at once, without the curtain.</summary>
    protected void Load(SceneIDs scene) => Await(() => Scenes.LoadAsync(scene.ToString()));
}
