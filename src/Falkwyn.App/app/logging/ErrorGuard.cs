using System.Runtime.CompilerServices;

namespace FKW.Common;

/// <summary>The boundary at which a handler's error is logged instead of reaching whoever raised the event.</summary>
public static class ErrorGuard
{
    /// <summary>Logs an error as "Type threw error on Method: message". Answers whether the action ran to its end.</summary>
    public static bool Guarded(this object owner, Action action, [CallerMemberName] string method = "") =>
        Run((Owner: owner, Method: method, Action: action), static site => site.Action(), static site => Describe(site.Owner, site.Method));

    /// <summary>As the other, for an action on a value: given a static lambda, it allocates nothing, for what runs on a timer.</summary>
    public static bool Guarded<T>(this object owner, T value, Action<T> action, [CallerMemberName] string method = "") =>
        Run(
            (Owner: owner, Method: method, Value: value, Action: action),
            static site => site.Action(site.Value),
            static site => Describe(site.Owner, site.Method));

    /// <summary>Logs an error as "context: message". Answers whether the action ran to its end.</summary>
    public static bool Run(string context, Action action) =>
        Run((Context: context, Action: action), static site => site.Action(), static site => site.Context);

    /// <summary>
    /// Logs an error as "context: message", with the context worked out only then: given static lambdas, it allocates nothing, for
    /// what runs on a timer. Answers whether the action ran to its end.
    /// </summary>
    public static bool Run<T>(T value, Action<T> action, Func<T, string> describe)
    {
        try
        {
            action(value);
            return true;
        }
        catch (Exception error)
        {
            FKW_Logger.LogError(describe(value), error);
            return false;
        }
    }

    /// <summary>Leaves a task to run by itself. Its error is logged, where a discarded task would lose it.</summary>
    public static async void Forget(this Task task) => await task;

    private static string Describe(object owner, string method) => $"{owner.GetType().Name} threw error on {method}";
}
