using System.Security.Cryptography;

namespace Falkwyn.Server;

/// <summary>Codes that people read out and type: capitals and digits, without those that look alike.</summary>
internal static class TypedCode
{
    private const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    public static string New(int length) => RandomNumberGenerator.GetString(Alphabet, length);

    /// <summary>Forgives lower case, spaces and hyphens.</summary>
    public static string Normalise(string typed) => string.Concat(typed.Where(c => c != '-' && !char.IsWhiteSpace(c))).ToUpperInvariant();
}
