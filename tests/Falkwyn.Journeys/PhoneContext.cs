using System.Reflection;
using System.Runtime.Loader;
using Falkwyn.Desktop;
using Falkwyn.Driver;

namespace Falkwyn.Testing;

/// <summary>
/// One run of the app, with its own copy of the assemblies that have static state. Libraries are shared, and stay warm. The copy is
/// let go when the phone is switched off, so that a journey that restarts its phones does not keep every run of the app.
/// </summary>
internal sealed class PhoneContext(string folder) : AssemblyLoadContext("Phone", isCollectible: true)
{
    private static readonly string[] Isolated = ["Falkwyn.Engine", "Falkwyn.App", "Falkwyn.Desktop"];

    private readonly string _folder = folder;

    /// <summary>How many copies of the app are loaded for the phone with this folder, running or not yet collected.</summary>
    public static int Loaded(string folder) => All.Count(context => context is PhoneContext phone && phone._folder == folder);

    public static IDrivenPhone SwitchOn(PhoneSetup setup)
    {
        var context = new PhoneContext(setup.Folder);
        var desktop = context.LoadFromAssemblyName(typeof(Phone).Assembly.GetName());
        var phone = (IDrivenPhone)Activator.CreateInstance(desktop.GetType(typeof(Phone).FullName!)!, setup, null)!;
        return PhoneInContext.Around(phone, context.Unload);
    }

    protected override Assembly? Load(AssemblyName name) =>
        Isolated.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
