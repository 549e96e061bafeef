/*
 * Wraps a phone in a DispatchProxy, so that a single Dispose ends the phone and releases its code.
 * Around fills the fields after creation, as the proxy is built without arguments, and Invoke then
 * receives each interface call.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Falkwyn.Driver;

namespace Falkwyn.Testing;

/// <summary>Passes every call on to a phone, and once the phone is disposed lets go of it and unloads its code.</summary>
public class PhoneInContext : DispatchProxy
{
    private IDrivenPhone? _phone;
    private Action? _unload;

    internal static IDrivenPhone Around(IDrivenPhone phone, Action unload)
    {
        var proxy = Create<IDrivenPhone, PhoneInContext>();
        // The generated class derives from this one and implements the interface, which the
        // compiler can't know, hence the detour through object.
        var self = (PhoneInContext)(object)proxy;
        (self._phone, self._unload) = (phone, unload);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (_phone is not { } phone)
        {
            return method!.Name == nameof(IDisposable.Dispose) ? null : throw new ObjectDisposedException(nameof(IDrivenPhone));
        }

        try
        {
            return method!.Invoke(phone, args);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
        {
            // Reflection wraps what the phone throws; callers get the cause itself, with its stack
            // trace.
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
        finally
        {
            if (method!.Name == nameof(IDisposable.Dispose))
            {
                // Cleared before unloading, because a collectible context goes only once nothing
                // refers to it. This happens even if the phone's Dispose throws.
                _phone = null;
                _unload?.Invoke();
                _unload = null;
            }
        }
    }
}
