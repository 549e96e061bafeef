/*
 * Writes the caller's choice to "marketing/email" under their own user node, after checking that
 * the request names the caller.
 */
namespace Falkwyn.Server;

/// <summary>Stores whether the caller wants marketing mail.</summary>
internal sealed class UpdateMarketingConsent : ICloudFunction
{
    public string Name => nameof(UpdateMarketingConsent);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        Tree request = Tree.Parse(payload);
        // "email" is the choice itself, a boolean. False is a valid answer and is stored; only a
        // missing one is an error.
        if (request["userID"].Text is not { } user || request["data"]["email"].Bool is not { } consent)
        {
            throw new CloudException(CloudError.InvalidArgument, "The request needs a user and a choice.");
        }

        if (user != uid)
        {
            throw new CloudException(CloudError.PermissionDenied, "Users choose only for themselves.");
        }

        work.Set(AccountPaths.User(uid) / "marketing" / "email", consent);
        return FunctionReply.Ok();
    }
}
