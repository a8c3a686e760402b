using System.Text.Json;

namespace Velquor.Modules.Http;

/// <summary>A failure without its payload type.</summary>
public readonly record struct ErrorInfo(ErrorType Type, string Code, string Message)
{
    public static ErrorInfo None { get; } = new(ErrorType.None, "", "");

    public bool IsError => Type != ErrorType.None;

    /// <summary>The server's reply could not be read as its envelope, so the code is ours, not the server's.</summary>
    public bool IsReplyUnreadable { get; private init; }

    /// <summary>Reads the server's code and message out of a failed response. The result never holds the reply itself.</summary>
    public static ErrorInfo Read<T>(HttpResponse<T> response)
    {
        if (response.ErrorType != ErrorType.WebRequestError || response.ErrorMessage.Length == 0)
            return new ErrorInfo(response.ErrorType, "", response.ErrorMessage);

        try
        {
            var error = HttpUtilityService.ParseResult<ResponseData<JsonElement>>(response.ErrorMessage)?.Error ?? new ResponseError();
            return new ErrorInfo(response.ErrorType, error.Code, error.Message);
        }
        catch (JsonException)
        {
            return new ErrorInfo(response.ErrorType, ServerErrorCode.Undefined, ClientErrors.UnreadableReply) { IsReplyUnreadable = true };
        }
    }

    /// <summary>The code and message of a failed response, fit for a log.</summary>
    public static string Describe<T>(HttpResponse<T> response)
    {
        var error = Read(response);
        return error.Code.Length == 0 ? error.Message : $"{error.Code}: {error.Message}";
    }

    public HttpResponse<T> ToResponse<T>() => HttpResponse.Failure<T>(Type, Message, Code);
}
