using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Falkwyn.Server;

/// <summary>Makes unguessable tokens, and the digests under which they are stored.</summary>
public static class Secrets
{
    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>A digest of the text that is also a legal key of the tree.</summary>
    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
