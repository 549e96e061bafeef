using System.Net.Mail;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>The rules for addresses and passwords, the same that the app's forms apply. Each answers the text or throws.</summary>
internal static class CredentialRules
{
    // Long enough for any pass phrase, and short enough that hashing it costs no more than hashing any other.
    public const int MaxPasswordLength = 4096;

    public const string PasswordRule =
        "A password needs 8 to 4,096 characters, among them an upper-case letter, a lower-case letter and a digit, and does not end in a space.";

    public static string Email(string? text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CloudException(CloudError.MissingEmail, "Enter your e-mail address.")
        : text.Length <= 254 && WellFormed.IsText(text) && !text.Any(char.IsControl) && MailAddress.TryCreate(text, out var parsed) && parsed.Address == text ? text
        : throw new CloudException(CloudError.InvalidEmail, "That is not a valid e-mail address.");

    public static string Password(string? text) =>
        string.IsNullOrEmpty(text) ? throw new CloudException(CloudError.MissingPassword, "Enter your password.")
        : text.Length > MaxPasswordLength || !WellFormed.IsText(text) ? throw new CloudException(CloudError.WeakPassword, PasswordRule)
        : text;

    public static string NewPassword(string? text)
    {
        var password = Password(text);
        var strong = password.Length >= 8
            && !char.IsWhiteSpace(password[^1])
            && password.Any(char.IsAsciiLetterUpper)
            && password.Any(char.IsAsciiLetterLower)
            && password.Any(char.IsAsciiDigit);
        return strong ? password : throw new CloudException(CloudError.WeakPassword, PasswordRule);
    }
}
