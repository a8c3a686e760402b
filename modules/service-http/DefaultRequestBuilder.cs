namespace Velquor.Modules.Http;

/// <summary>Turns the description of a plain request into a sendable one.</summary>
public sealed class DefaultRequestBuilder
{
    public HttpRequest Build(HttpRequestData data)
    {
        var body = data.Content is null ? "" : WireJson.Write(data.Content);
        return new HttpRequest(
            new RequestParams(data.Route, body, data.TimeoutSeconds, data.RequestMethod, data.Header), data.RetryService);
    }
}
