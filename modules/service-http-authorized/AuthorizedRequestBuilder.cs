namespace Velquor.Modules.Http;

/// <summary>Addresses, stamps and signs a request to the backend.</summary>
public sealed class AuthorizedRequestBuilder(AuthorizedRequestBuilderConfiguration configuration, IClock clock)
{
    public string ServerUrl => Production.ServerUrl;

    private EnvironmentConfiguration Production => field ??=
        configuration.Environments.FirstOrDefault(entry => entry.Environment == ServerEnvironment.Production)
        ?? throw new InvalidOperationException("The backend's settings list no production environment.");

    /// <summary>Each call stamps the body with the present time and signs it anew. A GET carries only the stamp, unsigned.</summary>
    public HttpRequest Build<T>(AuthorizedHttpRequestData<T> data)
        where T : AuthorizedRequest
    {
        var url = $"{ServerUrl}/{configuration.GameEndPoint}/{data.Route}";
        var body = "";
        if (data.Content is { } content)
        {
            content.GenerateTs(new DateTimeOffset(clock.UtcNow, TimeSpan.Zero));
            if (data.RequestMethod == RequestMethod.Get)
                url += $"?ts={content.Ts}";
            else
                body = SignedEnvelope(content);
        }

        return new HttpRequest(new RequestParams(url, body, data.TimeoutSeconds, data.RequestMethod, data.Header), data.RetryService);
    }

    /// <summary>The signature of a body as it goes on the wire.</summary>
    public static string Sign(string json, string secret) => CustomMD5Encryptor.GetMD5Hash(json, secret).ToLowerInvariant();

    // Put together as text, because the server checks the signature against these very bytes.
    private string SignedEnvelope(AuthorizedRequest content)
    {
        var json = WireJson.Write(content);
        return $$"""{"request_data":{{json}},"sig":"{{Sign(json, Production.Secret)}}"}""";
    }
}
