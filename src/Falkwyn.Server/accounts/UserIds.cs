using System.Security.Cryptography;

namespace Falkwyn.Server;

/// <summary>Makes the id of each new account. Ids sort as maps of users are shown, so a host that replays games can fix them.</summary>
public class UserIds
{
    public virtual string Next() => $"u{RandomNumberGenerator.GetHexString(23, lowercase: true)}";
}
