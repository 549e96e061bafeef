namespace FKW.Common.UI;

/// <summary>How far a call to the server has come.</summary>
public enum FunctionState
{
    Loading,
    Success,
    Failure,
}

/// <summary>One state of a step on the server. Its caller shows progress by opening another, which replaces this one.</summary>
public sealed class UI_FunctionUIArgs(
    object? owner, string title, string loading, string success, string failure, Action? retry, FunctionState startState)
    : UI_ProgressArgs(Id, owner, title, loading, success, failure)
{
    public const string Id = "function_ui";

    public FunctionState _startState => startState;

    public Action? _retry => retry;
}
