using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;
using Falkwyn.Engine;

namespace Falkwyn.Testing;

/// <summary>
/// Runs a test's lambda on a phone's main thread, against that phone's own copy of the app. Across a journey's load contexts only
/// plain values travel: the lambda may capture and return texts, numbers and their lists, but not the test or the app's types.
/// </summary>
public static class InsidePhone
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Do(this TestPhone phone, Action action) => Call(phone, action);

    public static T Ask<T>(this TestPhone phone, Func<T> question) => (T)Call(phone, question)!;

    /// <summary>Runs between frames, so that the lambda may also tap and wait, through a <see cref="PhoneDriver"/> it captures.</summary>
    public static void Drive(this TestPhone phone, Action steps) => Call(phone, steps, nameof(BetweenFrames));

    private static object? Call(TestPhone phone, Delegate code, string how = nameof(OnMainThread))
    {
        var here = typeof(InsidePhone).Assembly;
        var context = AssemblyLoadContext.GetLoadContext(phone.Running!.GetType().Assembly)!;
        if (context == AssemblyLoadContext.GetLoadContext(here))
        {
            return how == nameof(OnMainThread) ? OnMainThread(code.Method, code.Target) : BetweenFrames(code.Method, code.Target);
        }

        var there = context.Assemblies.FirstOrDefault(loaded => loaded.FullName == here.FullName)
            ?? context.LoadFromAssemblyPath(here.Location);
        var method = there.ManifestModule.ResolveMethod(code.Method.MetadataToken)!;
        var runner = there.GetType(typeof(InsidePhone).FullName!)!.GetMethod(how, Any)!;
        return runner.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [method, Carry(code.Target, method.DeclaringType!)], null);
    }

    private static object? Carry(object? closure, Type twin)
    {
        if (closure is null)
        {
            return null;
        }

        var copy = RuntimeHelpers.GetUninitializedObject(twin);
        foreach (var field in twin.GetFields(Any & ~BindingFlags.Static))
        {
            var value = closure.GetType().GetField(field.Name, Any)!.GetValue(closure);
            var isOuterClosure = field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute));
            field.SetValue(copy, isOuterClosure ? Carry(value, field.FieldType) : field.FieldType.IsInstanceOfType(value) ? value : null);
        }

        return copy;
    }

    private static object? BetweenFrames(MethodBase method, object? target) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);

    private static object? OnMainThread(MethodBase method, object? target)
    {
        object? result = null;
        ExceptionDispatchInfo? failure = null;
        World.Current.Run(() =>
        {
            try
            {
                result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        failure?.Throw();
        return result;
    }
}
