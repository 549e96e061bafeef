namespace Falkwyn.Cloud;

/// <summary>Why a request failed. In lower case, the general kinds are the code names that the app's dialogs show.</summary>
public enum CloudError
{
    Unknown,
    Cancelled,
    InvalidArgument,
    DeadlineExceeded,
    NotFound,
    AlreadyExists,
    PermissionDenied,
    ResourceExhausted,
    FailedPrecondition,
    Aborted,
    OutOfRange,
    Internal,
    Unavailable,
    Unauthenticated,

    // Raised by account operations only.
    MissingPassword,
    WeakPassword,
    WrongPassword,
    EmailAlreadyInUse,
    InvalidEmail,
    MissingEmail,
    UserNotFound,
    TooManyRequests,
    InvalidCredential,
    AccountExistsWithDifferentCredentials,
}
