namespace Brindle.Cloud;

public enum CloudErrorCode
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
    Unimplemented,
    Internal,
    Unavailable,
    DataLoss,
    Unauthenticated,
}

/// <summary>A refusal or a failure of an online service. Its message is safe to log.</summary>
public sealed class CloudException(CloudErrorCode code, string message) : Exception(message)
{
    public CloudErrorCode Code => code;

    internal static CloudException NotSignedIn() => new(CloudErrorCode.Unauthenticated, "Nobody is signed in.");

    internal static CloudException Nonsense() => new(CloudErrorCode.Internal, "The reply makes no sense.");
}
