namespace Vexmar.Protocol;

public enum BackendErrorCode
{
    Unknown = 1,

    /// <summary>Unreachable, timed out, or the session is over: logging in again may help. Never a refusal.</summary>
    ConnectionError = 2,

    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    InvalidEmailAddress = 1005,
    EmailAddressNotAvailable = 1006,
    InvalidPassword = 1008,
    AccountAlreadyLinked = 1011,
    UnknownError = 1039,
    NotAuthorized = 1089,
    ServiceUnavailable = 1123,
    InvalidEmailOrPassword = 1142,
    TooManyRequests = 1199,
    AccountDeleted = 1322,
}
