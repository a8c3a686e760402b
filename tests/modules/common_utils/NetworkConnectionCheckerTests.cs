/*
 * Checks both ways of asking for a connection, the awaited one and the one with a callback,
 * against a page served from memory. The same page can get different answers, as the awaited check
 * searches the whole text and the callback one only its beginning.
 */
using System.Net;

namespace Velquor.Tests.Common;

public sealed class NetworkConnectionCheckerTests
{
    /// <summary>
    /// The marker is 18 characters long, so it ends at 28 or at 88, and only the first is early
    /// enough for the callback check. Status 299 also passes just the awaited one.
    /// </summary>
    [Theory]
    [InlineData(200, 10, true, true)]
    [InlineData(200, 70, true, false)]
    [InlineData(299, 10, true, false)]
    [InlineData(500, 10, false, false)]
    [InlineData(200, null, false, false)]
    [InlineData(null, null, false, false)]
    public void Only_a_page_with_the_marker_counts_as_a_connection(int? status, int? markerAt, bool byWholePage, bool byItsBeginning)
    {
        using var host = new HeadlessHost();
        using var client = new HttpClient(new Page(status, markerAt is { } at ? new string(' ', at) + "schema.org/WebPage" : "Sign in"));
        var checker = new NetworkConnectionChecker(
            () => new CustomWebRequest(new WebTransfer(client, host.Loop)), client, new WebAddresses("", "", "", "https://probe.invalid/"));
        List<bool> answers = [host.Await(checker.CheckConnectionAsync())];
        checker.CheckConnection(answers.Add);

        Assert.Equal([byWholePage, byItsBeginning], answers);
    }

    private sealed class Page(int? status, string text) : HttpMessageHandler
    {
        /// <summary>
        /// A null status throws as a failed connection would, before any response exists. Both the
        /// blocking and the async path come through here.
        /// </summary>
        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new((HttpStatusCode)(status ?? throw new HttpRequestException("No route"))) { Content = new StringContent(text) };

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(Send(request, cancellationToken));
    }
}
