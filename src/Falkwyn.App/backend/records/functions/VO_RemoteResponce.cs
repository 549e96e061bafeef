namespace FKW.Common;

/// <summary>The reply of every cloud function.</summary>
public class VO_RemoteResponce
{
    public string? status;
    public object? message;
}
