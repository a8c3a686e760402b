/*
 * Wraps a headless host with the platform and backend modules, so that tests can log in and post
 * to backend routes as the game does. Post and TryPost turn a fragment of JSON members into an
 * authorized request, send it and hand back the reply. Every task goes through Finish, which also
 * checks that local servers answer without waiting for a frame.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velquor.Tests.Platform;

/// <summary>The real client modules over the real platform.</summary>
public sealed class Client : IDisposable
{
    private readonly Context context;

    public Client(string? settings = null, Preset? preset = null, string? dataPath = null)
    {
        Host = new HeadlessHost(new HostOptions { Settings = new Settings(settings) }, dataPath);
        context = Host.Compose(builder => builder.RegisterModule(new PlatformModule(preset)).RegisterModule<BackendModulesInstaller>());
    }

    public HeadlessHost Host { get; }

    private IAuthorizedHttpRequestService Requests => Get<IAuthorizedHttpRequestService>();

    public T Get<T>()
        where T : notnull => context.Resolve<T>();

    /// <summary>Against a local server the task must be over already; only real sockets take frames.</summary>
    public T Finish<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted || Get<ServerSettings>().BackendUrl.IsLoopback, "A local request left the frame.");
        return Host.Await(task, realtime: true);
    }

    /// <summary>
    /// Retries are off, so the first failure is the result and is not hidden by a later attempt.
    /// </summary>
    public bool LogIn() => Finish(Get<ILoginService>().Login(
        new LoginInfo("id", true), default, new LoginConfiguration().ConfigureRetry(RequestRetryService.Never)));

    public HttpResponse<JsonNode> TryPost(string route, string members = "") => Finish(Requests.Request<JsonNode>(() =>
    {
        // The members come without outer braces, which are added here: "hints":3 becomes an object
        // with one member, and the default empty text becomes an empty object.
        var given = JsonElement.Parse($"{{{members}}}");
        var body = new AnyBody { Members = given.EnumerateObject().ToDictionary(member => member.Name, member => member.Value) };
        return Get<AuthorizedRequestBuilder>().Build(Get<IUserService>().Describe(route, body));
    }));

    public JsonNode Post(string route, string members = "")
    {
        var reply = TryPost(route, members);
        Assert.True(reply.IsSuccess, reply.ErrorMessage);
        return reply.Response!;
    }

    public void Dispose() => Host.Dispose();

    internal sealed record AnyBody : AuthorizedRequest
    {
        /// <summary>
        /// Extension data is written at the top level of the body, beside the members that
        /// AuthorizedRequest declares, and not under "Members".
        /// </summary>
        [System.Text.Json.Serialization.JsonExtensionData]
        public Dictionary<string, JsonElement> Members { get; set; } = [];
    }
}
