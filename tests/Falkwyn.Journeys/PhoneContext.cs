using System.Reflection;
using System.Runtime.Loader;
using Falkwyn.Desktop;
using Falkwyn.Driver;

namespace Falkwyn.Testing;

/// <summary>One run of the app, with its own copy of the assemblies that have static state. Libraries are shared, and stay warm.</summary>
internal sealed class PhoneContext() : AssemblyLoadContext("Phone")
{
    private static readonly string[] Isolated = ["Falkwyn.Engine", "Falkwyn.App", "Falkwyn.Desktop"];

    public static IDrivenPhone SwitchOn(PhoneSetup setup)
    {
        var desktop = new PhoneContext().LoadFromAssemblyName(typeof(Phone).Assembly.GetName());
        return (IDrivenPhone)Activator.CreateInstance(desktop.GetType(typeof(Phone).FullName!)!, setup, null)!;
    }

    protected override Assembly? Load(AssemblyName name) =>
        Isolated.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
