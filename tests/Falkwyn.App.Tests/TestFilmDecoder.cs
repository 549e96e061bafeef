using System.Runtime.CompilerServices;

namespace Falkwyn.App.Tests;

/// <summary>Has every video of these tests decoded by the stand-in, before any test runs.</summary>
internal static class TestFilmDecoder
{
    [ModuleInitializer]
    internal static void Use() => VideoPlayer.Decoder = Films.Decoder;
}
