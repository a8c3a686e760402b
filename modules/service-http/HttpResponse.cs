namespace Velquor.Modules.Http;

/// <summary>The failure class of a response.</summary>
public enum ErrorType
{
    None,
    RequestParseError,
    RequestCanceled,
    NoResponseError,
    WebRequestError,
    Unknown,
}

/// <summary>
/// The outcome of a request. When the server answered with an error, the message is the whole reply: keep it out of logs.
/// </summary>
public sealed record HttpResponse<T>(T? Response, ErrorType ErrorType, string ErrorMessage, string ErrorCode)
{
    public bool IsSuccess => ErrorType == ErrorType.None;

    /// <summary>The server's HTTP status, 0 when none arrived. It tells a request that a server refuses for good from one worth sending again.</summary>
    public int StatusCode { get; init; }

    /// <summary>The server answered that this very request is wrong (a 4xx other than 408 and 429): sending it again cannot help.</summary>
    public bool IsRejectedByServer => StatusCode is >= 400 and < 500 and not 408 and not 429;

    /// <summary>The same failure, for a caller that expected another payload.</summary>
    public HttpResponse<TOther> AsFailure<TOther>() => new(default, ErrorType, ErrorMessage, ErrorCode) { StatusCode = StatusCode };
}

/// <summary>Makes responses.</summary>
public static class HttpResponse
{
    public static HttpResponse<T> Success<T>(T? response, string code = "") => new(response, ErrorType.None, "", code);

    public static HttpResponse<T> Failure<T>(ErrorType type, string message, string code = "") => new(default, type, message, code);
}
