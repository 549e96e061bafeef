using System.Diagnostics.CodeAnalysis;
using System.Net.Mail;
using System.Text.RegularExpressions;

namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    [GeneratedRegex(@"^(?=.*[A-Z])(?=.*[a-z])(?=.*[0-9]).{7,}\S$", RegexOptions.Singleline)]
    private static partial Regex _passReg { get; }

    [GeneratedRegex("[^A-Za-z0-9_.]+")]
    private static partial Regex SpecialCharacters { get; }

    [GeneratedRegex("[^A-Za-z0-9_. ]+")]
    private static partial Regex SpecialCharactersButSpace { get; }

    /// <summary>A bare address: a display name, angle brackets or spaces around it make it invalid.</summary>
    public static bool IsEmailValid(string? text) => MailAddress.TryCreate(text, out var mail) && mail.Address == text;

    /// <summary>
    /// The rules: eight characters or more, with a capital, a small letter and a digit anywhere in them, and no space at the end.
    /// </summary>
    public static bool IsPasswordValid(string? text, bool useRules) => !string.IsNullOrEmpty(text) && (!useRules || _passReg.IsMatch(text));

    /// <summary>A name needs three letters, anywhere in it.</summary>
    public static bool IsTeamNameValid(string? text) => text?.ToLowerInvariant().Count(char.IsAsciiLetter) >= 3;

    /// <summary>Only the server can judge a code.</summary>
    public static bool IsTeamCodeValid(string? text) => true;

    /// <inheritdoc cref="IsTeamCodeValid"/>
    public static bool IsVoucherCodeValid(string? text) => true;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? StripLeadingSlash(string? text) => text is ['/', .. var rest] ? rest : text;

    /// <summary>Keeps ASCII letters, digits, underscores and dots.</summary>
    public static string RemoveSpecialCharacters(string text) => SpecialCharacters.Replace(text, "");

    /// <summary>As <see cref="RemoveSpecialCharacters"/>, but the inner spaces stay.</summary>
    public static string RemoveOnlySpecialCharacters(string text) => SpecialCharactersButSpace.Replace(text, "").Trim();
}
