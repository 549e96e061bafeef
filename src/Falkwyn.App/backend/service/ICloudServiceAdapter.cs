namespace FKW.Common;

/// <summary>The app's one road to the cloud. Every operation returns at once and answers later, on the main thread.</summary>
public interface ICloudServiceAdapter
{
    event Action<bool>? OnCloudServiceinitialised;

    event Action? OnAuthStateChanged;

    /// <summary>Success and, on failure, a text for the player. The four events that follow carry the same pair.</summary>
    event Action<bool, string>? OnSignup;

    event Action<bool, string>? OnSignin;

    event Action<bool, string>? OnAccountDelete;

    event Action<bool, string>? OnPasswordChanged;

    event Action<bool, string>? OnPassworReset;

    event Action<string>? OnFunctionStarted;

    /// <summary>Raised for every attempt of a queued call, with the id that <see cref="OnFunctionStarted"/> gave.</summary>
    event Action<string, bool>? OnFunctionCompleted;

    bool IsCloudService { get; }

    /// <summary>The address of an account that the server signed out, until the next sign-in or sign-out here; else null.</summary>
    string? EndedSessionEmail { get; }

    /// <summary>Whether the sign-in state has been reported at least once since the services started.</summary>
    bool IsAuthReported { get; }

    ICloudRemoteConfigAdapter RemoteConfigAdapter { get; }

    ICloudStorageAdapter StorageAdapter { get; }

    ICloudDatabaseAdapter DatabaseAdapter { get; }

    void Initialise();

    void SignUpAsync(string _email, string _pWord);

    void SignIn(string _email, string _pWord);

    void SignOut();

    void LogException(string _exception);

    /// <summary>Always acts on the signed-in account, whatever <paramref name="_email"/> says.</summary>
    void DeleteAccount(string _email, string _pWord);

    void ResetPassword(string _email);

    /// <summary>Always acts on the signed-in account, whatever <paramref name="_email"/> says.</summary>
    void ChangePassword(string _email, string _pWord, string _newPWord);

    /// <summary>Calls a cloud function up to <paramref name="_retry"/> times, and at least once. The callback runs once.</summary>
    void QueueCloudTask<T>(string _funcID, object? _data, int _retry, FunctionCallback<T>? callback);

    /// <summary>One attempt of a queued call.</summary>
    void CloudFunction<T>(string _funcID, object? _data, FunctionAttemptCallback<T> callback);

    void SendVerificationEmail(Action<bool, string> callback);

    void AddAnalytics(string _key, VO_AnalyticRow[]? analyticGroup);

    void AddAnalytics(CloudEvents _key, string _data);

    void InvokeFunctionEvent(string _uuid);

    void InvokeEndFunctionEvent(string _uuid, bool _success);
}
