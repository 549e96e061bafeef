namespace Falkwyn.Desktop;

/// <summary>Runtime permissions as a phone handles them: one question at a time, with the answers remembered.</summary>
public sealed class SimulatedPermissions(Preferences memory) : IPermissions
{
    private readonly Queue<(string Permission, Action<PermissionAnswer>? Answered)> _requests = new();
    private Node? _prompt;

    public bool IsGranted(string permission) => Recall(permission) == PermissionAnswer.Granted;

    public void Request(string permission, Action<PermissionAnswer>? answered = null) => _requests.Enqueue((permission, answered));

    /// <summary>Changes a permission as the phone's settings would.</summary>
    public void Set(string permission, PermissionAnswer answer)
    {
        memory.SetString(permission, answer.ToString());
        memory.Save();
    }

    public void Step()
    {
        if (_prompt is not null || !_requests.TryDequeue(out var request))
        {
            return;
        }

        if (Recall(request.Permission) is not PermissionAnswer.Denied and var settled)
        {
            request.Answered?.Invoke(settled);
            return;
        }

        _prompt = PermissionPrompt.Show(request.Permission, answer =>
        {
            _prompt?.Destroy();
            _prompt = null;
            Set(request.Permission, answer);
            request.Answered?.Invoke(answer);
        });
    }

    // Only the camera and the microphone are ever put to the user.
    private PermissionAnswer Recall(string permission) =>
        Enum.TryParse<PermissionAnswer>(memory.GetString(permission), out var answer) ? answer
        : permission is Permission.Camera or Permission.Microphone ? PermissionAnswer.Denied
        : PermissionAnswer.Granted;
}
