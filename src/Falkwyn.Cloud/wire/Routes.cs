/*
 * Holds the server's relative paths as constants, which the compiler copies into calling
 * assemblies, so a changed value reaches a caller only when that is rebuilt.
 */
namespace Falkwyn.Cloud.Wire;

/// <summary>The server's addresses, relative to its root.</summary>
public static class Routes
{
    /// <summary>
    /// No leading slash here or below: with one, Uri resolution would drop any path in the base
    /// address.
    /// </summary>
    public const string Health = "health";
    /// <summary>
    /// A text to compare or send, not an address like its neighbours.
    /// </summary>
    public const string HealthAnswer = "Falkwyn is up";
    public const string Realtime = "realtime";
    public const string Settings = "settings";
    public const string Analytics = "analytics";
    public const string Files = "files";
    public const string Functions = "functions";
    public const string SignUp = "accounts/sign-up";
    public const string SignIn = "accounts/sign-in";
    public const string SignOut = "accounts/sign-out";
    public const string Refresh = "accounts/refresh";
    public const string SendVerification = "accounts/send-verification";
    public const string SendReset = "accounts/send-reset";
    public const string Reauthenticate = "accounts/reauthenticate";
    public const string ChangePassword = "accounts/change-password";
    public const string DeleteAccount = "accounts/delete";
}
