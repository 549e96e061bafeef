using System.ComponentModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Falkwyn.Desktop;
using Falkwyn.Driver;
using Newtonsoft.Json;

namespace Falkwyn.Testing;

/// <summary>
/// One run of the app, with its own copy of the assemblies that have static state. Libraries are shared, and stay warm. The copy is
/// unloaded when the phone is switched off, so that a journey that restarts its phones does not keep every run of the app.
/// </summary>
internal sealed class PhoneContext() : AssemblyLoadContext("Phone", isCollectible: true)
{
    // Besides the app's own, the libraries that keep what they learn of each type for good: the JSON library, and the type
    // descriptions that it asks for converters. Shared, they would hold every copy of the app that they had met.
    private static readonly Dictionary<string, string> Isolated = new[]
    {
        typeof(Phone).Assembly, typeof(FKW.Common.AppRoot).Assembly, typeof(World).Assembly,
        typeof(JsonConvert).Assembly, typeof(TypeDescriptor).Assembly,
    }.ToDictionary(assembly => assembly.GetName().Name!, assembly => assembly.Location);

    // A collectible context that nothing holds unloads itself, so each is held for as long as its phone lives.
    private static readonly ConditionalWeakTable<IDrivenPhone, PhoneContext> Holders = [];

    public static IDrivenPhone SwitchOn(PhoneSetup setup)
    {
        var context = new PhoneContext();
        var desktop = context.LoadFromAssemblyName(typeof(Phone).Assembly.GetName());
        var phone = (IDrivenPhone)Activator.CreateInstance(desktop.GetType(typeof(Phone).FullName!)!, setup, null)!;
        Holders.Add(phone, context);
        return phone;
    }

    protected override Assembly? Load(AssemblyName name) =>
        Isolated.TryGetValue(name.Name!, out var path) ? LoadFromAssemblyPath(path) : null;
}
