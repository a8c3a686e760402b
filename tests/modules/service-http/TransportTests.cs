/*
 * Tests the HTTP layer from its transports up to the helpers built on them. The managed transport
 * talks to the rig's scripted server, and the stepped clock lets minutes of time-outs and retry
 * waits pass quickly and be measured exactly. The native transport is given a recording sender
 * that answers at once or leaves the request pending. Log tests build a transport or decorator
 * with their own logger category and read the lines back from the host.
 */
namespace Velquor.Tests.Modules;

public sealed class TransportTests : IDisposable
{
    private readonly BackendRig rig = new();

    private IHttpRequestService Transport => rig.Get<IHttpRequestService>();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A 200 with an empty body succeeds without an object, and one with an unreadable body fails
    /// as Unknown. A 204 counts as an error here, with the status text as its message. A 500 passes
    /// its body on as the message.
    /// </summary>
    [Theory]
    [InlineData(200, """{"userId":3}""", ErrorType.None, "", 3)]
    [InlineData(200, "", ErrorType.None, "", null)]
    [InlineData(200, "<html>", ErrorType.Unknown, "'<' is an invalid start of a value", null)]
    [InlineData(204, "", ErrorType.WebRequestError, "Success", null)]
    [InlineData(500, "broken", ErrorType.WebRequestError, "broken", null)]
    public void An_answer_is_read_once_and_never_retried(int status, string body, ErrorType type, string message, int? userId)
    {
        rig.Server.Answer = _ => new ServerReply(status, body);

        var response = rig.Host.Await(Transport.Request<UserInfo>(Plain()));

        Assert.Equal((type, userId), (response.ErrorType, response.Response?.UserId));
        // An unreadable body is explained by the reader, whose later sentences only say where it stopped.
        Assert.Equal(message, response.ErrorMessage?.Split('.')[0]);
        // A status from the server, even 500, is final; only a missing answer is retried.
        Assert.Single(rig.Server.Requests);
    }

    /// <summary>
    /// The waits between attempts are 3, 10 and 20 seconds. A reset fails at once, which gives 0,
    /// 3, 13 and 33. A silent server first uses up the 60-second time-out, so the starts are 0,
    /// 60+3=63, 63+60+10=133 and 133+60+20=213.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 3, 13, 33 })]
    [InlineData(true, new[] { 0, 63, 133, 213 })]
    public void Connection_errors_and_time_outs_are_retried_on_the_schedule(bool silent, int[] expectedSeconds)
    {
        List<int> seconds = [];
        rig.Server.Answer = _ =>
        {
            seconds.Add((int)Math.Round(rig.Host.Loop.Time));
            return silent ? ServerReply.Silence : ServerReply.Reset;
        };

        Assert.Equal(ErrorType.WebRequestError, rig.Host.Await(Transport.Request(Plain())).ErrorType);
        Assert.Equal(expectedSeconds, seconds);
    }

    /// <summary>
    /// A connection that is reset costs the first attempt and three retries, and the log ends with
    /// the retry count. A 204 is an answer, so it stops after one attempt.
    /// </summary>
    [Theory]
    [InlineData(false, 4, "Retry is not available. Retry Count: 3")]
    [InlineData(true, 1, "Exit from request flow with error: Success")]
    public void Every_attempt_is_logged_and_the_last_says_why_it_stopped(bool answers, int attempts, string last)
    {
        rig.Server.Answer = _ => answers ? new ServerReply(204) : ServerReply.Reset;
        var log = rig.Host.Log.CreateLogger("Http");
        // Built by hand to turn verbose logging on, while still using the rig's client and clock.
        var transport = new HttpService(new WebTransfer(rig.Get<HttpClient>(), rig.Host.Loop), new HttpLogger(log, verboseLoggingEnabled: true));

        rig.Host.Await(transport.Request(Plain()));

        var lines = rig.Host.Log.Lines.Where(line => line.Category == "Http").Select(line => line.Message).ToList();
        Assert.Equal(attempts, lines.Count(line => line.StartsWith("[HttpService] Request with timeout: ", StringComparison.Ordinal)));
        // The first attempt is not a retry, so there is one retry line fewer than there are
        // attempts.
        Assert.Equal(attempts - 1, lines.Count(line => line.StartsWith("[HttpService] Start retry attempt", StringComparison.Ordinal)));
        Assert.Contains($"[HttpService] {last}", lines);
    }

    [Fact]
    public void Cancelling_ends_a_request_in_flight()
    {
        rig.Server.Answer = _ => ServerReply.Silence;
        using var cancellation = new CancellationTokenSource();
        var request = Transport.Request(Plain(), cancellation.Token);

        cancellation.Cancel();

        // The limit of 0.1 seconds shows that the request ends on the cancellation and not on its
        // own time-out. The caller gets a response with an error type, not an exception.
        Assert.Equal(ErrorType.RequestCanceled, rig.Host.Await(request, timeoutSeconds: 0.1).ErrorType);
    }

    [Fact]
    public void A_refusal_is_logged_by_its_code_and_message_and_never_by_its_body()
    {
        // The body holds a token beside the error, so a log that quoted the reply would show it;
        // the checks below want the code and message in the log and the token absent.
        rig.Server.Answer = _ => new ServerReply(500, """{"data":{"accessToken":"tok-5ecret"},"error":{"code":"ApiSigException","message":"bad sig"}}""");
        var log = rig.Host.Log.CreateLogger("Http");
        var transport = new HttpService(new WebTransfer(rig.Get<HttpClient>(), rig.Host.Loop), new HttpLogger(log, verboseLoggingEnabled: true));

        rig.Host.Await(transport.Request(Plain()));

        var lines = rig.Host.Log.Lines.Where(line => line.Category == "Http").Select(line => line.Message).ToList();
        Assert.Contains(lines, line => line.Contains("ApiSigException: bad sig", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("tok-5ecret", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the main transport, this fetch repeats after a 500. The 3 is the number of attempts,
    /// and the text "timeout" is returned in place of the error page.
    /// </summary>
    [Fact]
    public void A_plain_page_fetch_gives_up_after_its_attempts()
    {
        rig.Server.Answer = _ => new ServerReply(500, "error page");

        Assert.Equal("timeout", rig.Host.Await(rig.Get<ICustomWebRequest>().SendGetAsync(5, 3, "https://page.test")));
        Assert.Equal(3, rig.Server.Requests.Count);
    }

    /// <summary>
    /// The unclosed bracket makes the address invalid, and the caller still receives the marker
    /// instead of an exception.
    /// </summary>
    [Fact]
    public void A_page_address_that_cannot_be_sent_gives_the_timeout_marker() =>
        Assert.Equal("timeout", rig.Host.Await(rig.Get<ICustomWebRequest>().SendGetAsync(5, 2, "http://[broken")));

    [Theory]
    [InlineData(0.0, 5)]
    [InlineData(0.07, 7)]
    [InlineData(0.3, 10)]
    [InlineData(0.8, 15)]
    [InlineData(1.0, 20)]
    public void The_recommended_time_out_follows_the_ping_without_counting_a_retry_wait(double seconds, int timeout)
    {
        // The first ping is reset, so a retry wait comes before each measured answer. Only the
        // delay of the second ping may count: 0.07 seconds gives 7 even though the whole call took
        // longer.
        rig.Server.Answer = _ => rig.Server.Requests.Count == 1 ? ServerReply.Reset : new ServerReply(200) { DelaySeconds = seconds };

        Assert.Equal(timeout, rig.Host.Await(rig.Get<HttpServiceProvider>().GetRecommendedTimeout()));
        // The time in the query is in Unix milliseconds, which have 13 digits.
        Assert.Matches(@"^/game//api/health/ping\?ts=\d{13}$", rig.Server.Requests[1].Target);
        Assert.Equal("h2c", rig.Server.Requests[1].Headers["Upgrade"]);
    }

    /// <summary>
    /// Upper bounds belong to the better class, so 60.0 is Ultra. The time is not rounded first:
    /// 60.3 would round to 60 and be classed as Ultra, but it has to be High.
    /// </summary>
    [Theory]
    [InlineData(60.0, ConnectionQuality.Ultra)]
    [InlineData(60.3, ConnectionQuality.High)]
    [InlineData(120.0, ConnectionQuality.High)]
    [InlineData(120.2, ConnectionQuality.Medium)]
    [InlineData(900.0, ConnectionQuality.Low)]
    [InlineData(900.4, ConnectionQuality.VeryLow)]
    public void An_answer_time_is_classed_as_measured_each_bound_included(double milliseconds, ConnectionQuality quality) =>
        Assert.Equal(quality, rig.Get<NetworkQualityService>().EvaluateConnectionQuality(milliseconds));

    /// <summary>
    /// The status decides along with the reported error: a 404 fails even when the sender reports
    /// none. A 204 without a body succeeds here, while the managed transport treats it as an error.
    /// </summary>
    [Theory]
    [InlineData(204, ErrorType.None, "", ErrorType.None)]
    [InlineData(404, ErrorType.None, "{}", ErrorType.WebRequestError)]
    [InlineData(0, ErrorType.NoResponseError, "", ErrorType.NoResponseError)]
    [InlineData(200, ErrorType.None, "rubbish", ErrorType.Unknown)]
    public void The_native_transport_reports_success_only_for_a_readable_2xx(
        int status, ErrorType reported, string body, ErrorType expected)
    {
        var sender = new RecordingSender((body, reported, status));
        var transport = new AndroidHttpService(sender, rig.Host.Loop, rig.Host.Log.CreateLogger("Http"));

        var response = rig.Host.Await(transport.Request<UserInfo>(Plain([new("a", "1,c,3"), new("", "x"), new("b", "2")])));

        Assert.Equal(expected, response.ErrorType);
        // The header with an empty key is dropped and the commas in the value of "a" survive. The
        // time-out of 60 and the three waits match the schedule of the managed transport.
        Assert.Equal("Post 60 [3000 10000 20000] a=1,c,3 b=2", sender.Call);
        // The sender was called on a thread other than the test's, so a blocking native call would
        // not hold up the loop.
        Assert.NotEqual(Environment.CurrentManagedThreadId, sender.Thread);
    }

    [Fact]
    public void The_logging_decorator_numbers_requests_from_zero_and_keeps_replies_out_of_the_log()
    {
        var decorator = new LoggerHttpServiceDecorator(new RefusingTransport(), rig.Host.Log.CreateLogger("Decorator"));

        rig.Host.Await(decorator.Request(Plain()));
        rig.Host.Await(decorator.Request<UserInfo>(Plain()));

        var lines = rig.Host.Log.Lines.Where(line => line.Category == "Decorator").Select(line => line.Message).ToList();
        // The first three words identify each line. Both requests go through one decorator and are
        // numbered 0 and 1; the typed overload logs one line more, "Response Post", before the
        // error.
        Assert.Equal(
            ["[0] Request Post", "[0] Request data", "[0] Response error", "[1] Request Post", "[1] Request data",
             "[1] Response Post", "[1] Response error"],
            lines.Select(line => string.Join(' ', line.Split(' ').Take(3))));
        // The refusing transport puts "secret" in its error message, so a decorator that logged
        // the message would be caught here.
        Assert.DoesNotContain(lines, line => line.Contains("secret"));
    }

    /// <summary>
    /// The entry "=x" splits into an empty key and the value "x", and neither part reaches the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("a=1 b=2", "a,1,b,2")]
    [InlineData("a=1 =x b=2", "a,1,b,2")]
    [InlineData("", "")]
    public void Headers_join_as_keys_and_values_without_those_that_have_no_key(string headers, string joined)
    {
        var list = headers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).Select(pair => new Header(pair[0], pair[1]));
        Assert.Equal(joined, HttpUtilityService.CombineHeaders(list));
    }

    [Fact]
    public void The_native_transports_share_their_task_numbers_and_their_pending_requests()
    {
        // Without a reply, the sender notes the task numbers and leaves the requests pending.
        var sender = new RecordingSender(null);
        var (first, second) = (Native(sender), Native(sender));
        var requests = new[] { first.Request(Plain()), second.Request(Plain()), first.Request(Plain()) };
        // Sending happens on other threads, so the loop is run for a while before the numbers are
        // read.
        rig.Host.Run(1);

        Assert.Equal(3, sender.TaskIds.Distinct().Count());
        // The sends may arrive in any order, so the numbers are sorted before they are checked to
        // be consecutive. They are counted from the smallest because the first number is not
        // fixed.
        Assert.Equal(sender.TaskIds.Order(), sender.TaskIds.Order().Select((_, index) => sender.TaskIds.Min() + index));
        // Answers all three through the second transport, although the first one sent two of them;
        // this works only if both look in the same set of pending requests.
        foreach (var taskId in sender.TaskIds)
            second.HandleNativeHttpResponseData(taskId, $"{taskId}", 0, "", 200);

        // Each reply carries its task number as text. Both sides are sorted because which request
        // received which number is not fixed.
        Assert.Equal(sender.TaskIds.Order().Select(id => $"{id}"), requests.Select(request => rig.Host.Await(request).Response!).Order());
        // This task has already been completed, so a second answer finds nothing pending and is
        // logged as an error.
        first.HandleNativeHttpResponseData(sender.TaskIds[0], "late", 0, "", 200);
        Assert.Contains(rig.Host.Log.Errors, line => line.Message.Contains("not found"));
    }

    private AndroidHttpService Native(INativeHttpSender sender) => new(sender, rig.Host.Loop, rig.Host.Log.CreateLogger("Http"));

    /// <summary>
    /// Without headers the builder gets an empty list; the other settings stay at the builder's
    /// defaults, which the tests see as a Post with a 60-second time-out.
    /// </summary>
    private static HttpRequest Plain(List<Header>? headers = null) =>
        new DefaultRequestBuilder().Build(new HttpRequestData().AddRoute("https://page.test").AddHeader(headers ?? []));

    private sealed class RefusingTransport : IHttpRequestService
    {
        public Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default) =>
            Task.FromResult(HttpResponse.Failure<T>(ErrorType.WebRequestError, "<html>secret reply</html>"));

        public Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default) =>
            Request<string>(request, cancellationToken);
    }

    /// <summary>Records each call; answers it at once, from the caller's thread as a native library may, when given a reply.</summary>
    private sealed class RecordingSender((string Body, ErrorType Type, int Status)? reply) : INativeHttpSender
    {
        public string Call { get; private set; } = "";

        public int Thread { get; private set; }

        public List<int> TaskIds { get; } = [];

        public void SendHttpRequest(
            int taskId,
            string path,
            string type,
            string body,
            int timeout,
            int[] delays,
            int count,
            IReadOnlyList<Header> headers,
            IHttpCallback callback)
        {
            // Sends can come from several threads at once, and a plain list does not allow
            // concurrent additions.
            lock (TaskIds)
                TaskIds.Add(taskId);
            Thread = Environment.CurrentManagedThreadId;
            // Only the first count entries of the delays are recorded, so a wrong count would show
            // in the text.
            Call = $"{type} {timeout} [{string.Join(' ', delays[..count])}] {string.Join(' ', headers.Select(each => $"{each.Key}={each.Value}"))}";
            // The pattern matches only when a reply was given and unpacks it in the same step. The
            // callback then runs inside this call, before the transport has got control back from
            // the sender.
            if (reply is var (text, error, status))
                callback.HandleNativeHttpResponseData(taskId, text, (int)error, "", status);
        }
    }
}
