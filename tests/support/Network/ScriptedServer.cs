/*
 * Stands in for the network beneath an HttpClient: SendAsync records each request, asks Answer for
 * a reply and lets Deliver complete the returned task. Delays wait on the given clock, so they
 * last only as long as the game's time takes to pass.
 */
using System.Net;

namespace Velquor.Tests;

/// <summary>A server without sockets, whose delays pass on the game's clock.</summary>
public sealed class ScriptedServer(IClock clock) : HttpMessageHandler
{
    public Func<ServerRequest, ServerReply> Answer { get; set; } = _ => ServerReply.Reset;

    public List<ServerRequest> Requests { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        using var body = new StreamReader(message.Content?.ReadAsStream() ?? Stream.Null);
        var headers = message.Headers.NonValidated
            .ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var request = new ServerRequest(message.Method.Method, message.RequestUri!.PathAndQuery, headers, body.ReadToEnd());
        Requests.Add(request);

        var done = new TaskCompletionSource<HttpResponseMessage>();
        // Deliver runs synchronously up to its first await, so a reply without a delay has
        // completed the task before SendAsync returns it.
        Deliver(Answer(request), done).Forget();
        return done.Task;
    }

    private async Task Deliver(ServerReply reply, TaskCompletionSource<HttpResponseMessage> done)
    {
        if (reply.DelaySeconds > 0)
            await clock.Delay(reply.DelaySeconds);

        // Under the loop's context the client would carry on from the thread pool, at no particular frame.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        // Reset fails the task, and Silence matches neither branch, which leaves it pending.
        if (reply.Status == ServerReply.Reset.Status)
            done.SetException(new HttpRequestException("Connection reset"));
        else if (reply.Status != ServerReply.Silence.Status)
            done.SetResult(new HttpResponseMessage((HttpStatusCode)reply.Status) { Content = new ByteArrayContent(reply.Body) });
        // Without a delay this still runs inside the caller's SendAsync, which must get its own
        // context back.
        SynchronizationContext.SetSynchronizationContext(context);
    }
}
