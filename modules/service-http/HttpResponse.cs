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

    /// <summary>The same failure, for a caller that expected another payload.</summary>
    public HttpResponse<TOther> AsFailure<TOther>() => new(default, ErrorType, ErrorMessage, ErrorCode);
}

/// <summary>Makes responses.</summary>
public static class HttpResponse
{
    public static HttpResponse<T> Success<T>(T? response, string code = "") => new(response, ErrorType.None, "", code);

    public static HttpResponse<T> Failure<T>(ErrorType type, string message, string code = "") => new(default, type, message, code);
}
