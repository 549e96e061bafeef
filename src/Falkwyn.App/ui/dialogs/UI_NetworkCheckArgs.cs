namespace FKW.Common.UI;

/// <summary>A fresh check of the network, whose result goes to the callbacks.</summary>
public sealed class UI_NetworkCheckArgs(
    object? owner, string title, string loading, string success, string failure,
    Action? cancel, Action? retry, Action? onSuccess, Action? ok)
    : UI_ProgressArgs(Id, owner, title, loading, success, failure)
{
    public const string Id = "net_check";

    public Action? _cancelAcc => cancel;

    public Action? _retryAcc => retry;

    public Action? _okAcc => ok;

    public Action? _onSuccessAcc => onSuccess;
}
