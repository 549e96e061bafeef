using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>The signed-in user. It stays the same object until someone else, or nobody, is signed in.</summary>
public sealed class CloudUser
{
    internal CloudUser(Profile profile) => Profile = profile;

    public string Uid => Profile.Uid;

    public string Email => Profile.Email;

    /// <summary>As of the last sign-in or <see cref="AccountClient.ReloadAsync"/>.</summary>
    public bool IsEmailVerified => Profile.Verified;

    internal Profile Profile { get; set; }
}
