using System.Runtime.CompilerServices;

namespace FKW.Common;

/// <summary>The boundary at which a handler's error is logged instead of reaching whoever raised the event.</summary>
public static class ErrorGuard
{
    /// <summary>Logs an error as "Type threw error on Method: message". Answers whether the action ran to its end.</summary>
    public static bool Guarded(this object owner, Action action, [CallerMemberName] string method = "") =>
        Run(action, (Owner: owner, Method: method), static site => $"{site.Owner.GetType().Name} threw error on {site.Method}");

    /// <summary>Logs an error as "context: message". Answers whether the action ran to its end.</summary>
    public static bool Run(string context, Action action) => Run(action, context, static text => text);

    /// <summary>Leaves a task to run by itself. Its error is logged, where a discarded task would lose it.</summary>
    public static async void Forget(this Task task) => await task;

    private static bool Run<TSite>(Action action, TSite site, Func<TSite, string> describe)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error)
        {
            FKW_Logger.LogError(describe(site), error);
            return false;
        }
    }
}
