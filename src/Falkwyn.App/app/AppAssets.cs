using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace FKW;

/// <summary>Offers the embedded assets folder as named resources before any code of the app runs.</summary>
internal static class AppAssets
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "This assembly is the application; its hosts should not each have to do this.")]
    internal static void Register() => Resources.Register(typeof(AppAssets).Assembly);
}
