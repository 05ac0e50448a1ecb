/*
 * Carries the reason for a failed request up to Answers.Guard, which turns it into the status and
 * JSON body of the answer. The code alone picks the status; the detail code only travels in the
 * body.
 */
namespace TeaGarden.Backend;

/// <summary>Ends a request with an error answer, and rolls back its transaction.</summary>
public sealed class Refusal(RefusalCode code, string message, int detailCode = 0) : Exception(message)
{
    public RefusalCode Code { get; } = code;
    public int DetailCode { get; } = detailCode;

    /// <summary>
    /// Codes without an arm of their own, such as InvalidEmail, WeakPassword and WrongCredentials,
    /// answer 400, and so would a newly added one.
    /// </summary>
    public int Status => Code switch
    {
        RefusalCode.Unauthenticated => StatusCodes.Status401Unauthorized,
        RefusalCode.PermissionDenied => StatusCodes.Status403Forbidden,
        RefusalCode.NotFound => StatusCodes.Status404NotFound,
        RefusalCode.CredentialInUse or RefusalCode.AlreadyLinked => StatusCodes.Status409Conflict,
        RefusalCode.TooLarge => StatusCodes.Status413PayloadTooLarge,
        RefusalCode.TooManyRequests => StatusCodes.Status429TooManyRequests,
        RefusalCode.Internal => StatusCodes.Status500InternalServerError,
        _ => StatusCodes.Status400BadRequest,
    };

    internal static Refusal Denied() => new(RefusalCode.PermissionDenied, "Missing or insufficient permissions.");

    internal static Refusal SignInAgain() => new(RefusalCode.Unauthenticated, "The token is missing, expired or not valid.");

    internal static Refusal Invalid(string message) => new(RefusalCode.InvalidRequest, message);
}
