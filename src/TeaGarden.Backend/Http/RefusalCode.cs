namespace TeaGarden.Backend;

/// <summary>Why a request is refused. The name travels as the "code" of the error body.</summary>
public enum RefusalCode
{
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
