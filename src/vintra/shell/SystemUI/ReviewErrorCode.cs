namespace Tessik.Vintra.SystemUI;

/// <summary>What the store's review service reports when a request completes.</summary>
public enum ReviewErrorCode
{
    NoError,
    ServiceUnavailable,
    StoreNotFound,
    InvalidRequest,
    InternalError,
}
