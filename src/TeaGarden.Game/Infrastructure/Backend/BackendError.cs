namespace TeaGarden.Game;

/// <summary>Why a backend call failed. Apart from the first two, these are the "code" of the server's error bodies.</summary>
public enum BackendError
{
    Unknown,
    Unreachable,
    Unauthenticated,
    PermissionDenied,
    NotFound,
    InvalidRequest,
    TooLarge,
    TooManyRequests,
    InvalidEmail,
    WeakPassword,
    WrongCredentials,
    CredentialInUse,
    AlreadyLinked,
    Internal,
}
