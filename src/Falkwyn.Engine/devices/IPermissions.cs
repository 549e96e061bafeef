namespace Falkwyn.Engine;

/// <summary>The user's answer to a permission prompt.</summary>
public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedForGood,
}

/// <summary>Runtime permissions, by the names in <see cref="Permission"/>. Answers are remembered between runs.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks the user, unless the matter is settled. The answer comes on the main thread, never inside this call.</summary>
    void Request(string permission, Action<PermissionAnswer>? answered = null);
}
