using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Falkwyn.Engine;

/// <summary>
/// Compiles code on a few other cores before it first runs. The frames that first show a part of the app that the process has
/// not run yet spend most of their time waiting for the compiler, one method after another; a method compiled here is ready for
/// them. What a frame calls before its turn here comes is compiled in that frame, as ever. Generic code waits for its first run,
/// since its type arguments are not known before.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Assembly, Lazy<Task>> Compiled = new();

    /// <summary>The engine's code, and that of the physics library, which it runs from the first frame of a scene with bodies.</summary>
    public static Assembly[] Engine { get; } = [typeof(World).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly];

    /// <summary>Compiles each assembly once for the process, or until the world that asked ends; a later call, the same work.</summary>
    public static Task Compile(params Assembly[] assemblies) =>
        Task.WhenAll(assemblies.Select(assembly => Compiled.GetOrAdd(assembly, Ahead).Value));

    private static Lazy<Task> Ahead(Assembly assembly) =>
        new(() => CompiledAtBuild(assembly) ? Task.CompletedTask : CompileAside(assembly));

    // The world that asks stops it as it ends, after the types at hand, rather than wait for a whole assembly.
    private static Task CompileAside(Assembly assembly)
    {
        var cores = new ParallelOptions
        {
            MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3),
            CancellationToken = World.Ending,
        };
        return Background.Aside(() =>
        {
            try
            {
                Parallel.ForEach(Types(assembly).Where(type => !type.ContainsGenericParameters), cores, CompileMethods);
            }
            catch (OperationCanceledException)
            {
                // What is left is compiled as it first runs, as ever.
            }
        });
    }

    // An assembly that the build compiled ahead of time already has its machine code: compiling it again would only cost memory.
    private static bool CompiledAtBuild(Assembly assembly)
    {
        try
        {
            using var reader = new PEReader(File.OpenRead(assembly.Location));
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception error) when (error is IOException or ArgumentException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return error.Types.OfType<Type>();
        }
    }

    private static void CompileMethods(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Where(HasCode))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // One that cannot be compiled now, as for a library that is missing, meets the same fault only if it runs.
            }
        }
    }

    private static bool HasCode(MethodBase method) =>
        method is { IsAbstract: false, ContainsGenericParameters: false }
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
