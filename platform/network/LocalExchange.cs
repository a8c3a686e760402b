/*
 * Converts between HttpClient messages and the plain records that the local servers work with.
 */
using System.Net;

namespace Velquor.Platform;

/// <summary>What a local server needs of a request.</summary>
public sealed record LocalRequest(string Path, string AccessToken, string Body)
{
    public static LocalRequest From(HttpRequestMessage message)
    {
        // A message without content reads as an empty body.
        using var body = new StreamReader(message.Content?.ReadAsStream() ?? Stream.Null);
        var token = message.Headers.TryGetValues(AuthorizedHttpConstants.HeaderApiKey, out var values) ? values.First() : "";
        // AbsolutePath keeps its percent escapes, so "%20" becomes a space here, before routes are
        // compared.
        return new LocalRequest(Uri.UnescapeDataString(message.RequestUri!.AbsolutePath), token, body.ReadToEnd());
    }
}

/// <summary>A local server's answer.</summary>
public sealed record LocalReply(HttpStatusCode Status, string Body)
{
    public HttpResponseMessage ToMessage() => new(Status) { Content = new StringContent(Body) };
}
