namespace Falkwyn.Engine;

/// <summary>Keeps an error in one callback from ending the frame: it is logged with its stack.</summary>
public static class Guard
{
    public static void Run<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception error)
        {
            Log.Exception(error, target);
        }
    }
}
