using System.Text.Json;

namespace Velquor.Modules.Http;

/// <summary>Conversions that the transports share.</summary>
public static class HttpUtilityService
{
    /// <summary>
    /// Joins headers as <c>key,value,key,value</c>, leaving out those without a key. Values are not escaped, so a value that
    /// holds a comma reads back as more headers: the transports hand headers on as pairs, never in this form.
    /// </summary>
    public static string CombineHeaders(IEnumerable<Header> headers) =>
        string.Join(',', headers.Where(header => !string.IsNullOrEmpty(header.Key)).Select(header => $"{header.Key},{header.Value}"));

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? ParseResult<T>(string? text) =>
        string.IsNullOrEmpty(text) ? default : WireJson.Read<T>(text);

    /// <summary>Reads the body of a successful response; one that cannot be read makes it a failure.</summary>
    public static HttpResponse<T> Parse<T>(this HttpResponse<string> response)
    {
        if (!response.IsSuccess)
            return response.AsFailure<T>();

        try
        {
            return HttpResponse.Success(ParseResult<T>(response.Response), response.ErrorCode);
        }
        catch (JsonException exception)
        {
            return HttpResponse.Failure<T>(ErrorType.Unknown, exception.Message, response.ErrorCode);
        }
    }
}
