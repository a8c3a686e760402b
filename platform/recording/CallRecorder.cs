using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velquor.Platform;

/// <summary>Notes every call to an outside SDK as a line of <c>local/calls.jsonl</c>. A line that cannot be written is skipped.</summary>
public sealed class CallRecorder(DataFolder data, IClock clock, ILogger<CallRecorder> logger) : IDisposable
{
    /// <summary>Past this size the older half of the record is dropped.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new(CallJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = CallJson.Default,
    };

    private readonly Lock gate = new();
    private Task writing = Task.CompletedTask;
    private FileStream? file;
    private bool hasWarned;

    public string FilePath { get; } = Path.Combine(data.LocalPath, "calls.jsonl");

    /// <summary>Notes the call at the present moment and writes it, in order, on a worker: the game must not wait on its own record.</summary>
    /// <param name="arguments">
    /// <see cref="Arguments"/>, or a record or a text; its type is named in <see cref="CallJson"/>. Never a key or a token,
    /// and nothing that the caller changes afterwards.
    /// </param>
    public void Record(string sdk, string call, object? arguments = null)
    {
        var noted = new Noted(clock.UtcNow, sdk, call, arguments);
        lock (gate)
            writing = writing.ContinueWith(_ => Write(noted), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The named arguments of a call, each written by its own type, which <see cref="CallJson"/> names. A null is left out.</summary>
    public static object Arguments(params (string Name, object? Value)[] members) => new Named(members);

    /// <summary>Returns once every call recorded so far is in the file.</summary>
    public void Flush()
    {
        Task written;
        lock (gate)
            written = writing;
        // The writer never waits on the caller's thread, so this cannot block it for long.
        written.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Flush();
        file?.Dispose();
        file = null;
    }

    private void Write(Noted noted)
    {
        try
        {
            var line = JsonSerializer.Serialize(new Line(noted.Time, noted.Sdk, noted.Call, NodeOf(noted.Arguments)), Json.Contract<Line>());
            // A record deleted while it is open would take every later line where nobody can find it.
            if (file is not null && !File.Exists(FilePath))
            {
                file.Dispose();
                file = null;
            }

            file ??= new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            if (file.Position > MaxBytes)
                DropOlderHalf();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidOperationException)
        {
            if (!hasWarned)
                logger.LogWarning("Calls cannot be recorded in {Path}: {Reason}", FilePath, failure.Message);
            hasWarned = true;
        }
    }

    private void DropOlderHalf()
    {
        file?.Dispose();
        file = null;
        byte[] newerHalf;
        using (var all = File.OpenRead(FilePath))
        {
            // Only the newer half is read, however large another hand made the file.
            all.Seek(Math.Max(0, all.Length - (MaxBytes / 2)), SeekOrigin.Begin);
            newerHalf = BoundedFile.ReadAll(all, MaxBytes / 2, FilePath);
        }

        var newer = newerHalf.AsSpan();
        AtomicFile.WriteAllBytes(FilePath, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }

    private static JsonNode? NodeOf(object? arguments)
    {
        if (arguments is not Named named)
            return arguments is null ? null : JsonSerializer.SerializeToNode(arguments, Json.GetTypeInfo(arguments.GetType()));

        var members = new JsonObject();
        foreach (var (name, value) in named.Members)
        {
            if (value is not null)
                members[name] = JsonSerializer.SerializeToNode(value, Json.GetTypeInfo(value.GetType()));
        }

        return members;
    }

    private sealed record Noted(DateTime Time, string Sdk, string Call, object? Arguments);

    private sealed record Named((string Name, object? Value)[] Members);

    /// <summary>A line of the record, as it is written.</summary>
    internal sealed record Line(DateTime Time, string Sdk, string Call, JsonNode? Arguments);
}

/// <summary>What the record of calls writes: a new kind of argument is named here.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(CallRecorder.Line))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(AdElementType))]
[JsonSerializable(typeof(BannerPosition))]
[JsonSerializable(typeof(AdRevenueData))]
[JsonSerializable(typeof(AmazonAdRequest))]
[JsonSerializable(typeof(MintegralRevenue))]
[JsonSerializable(typeof(SystemNotification))]
[JsonSerializable(typeof(ConsentFormStatus))]
[JsonSerializable(typeof(ConsentDebugSettings))]
[JsonSerializable(typeof(ConsentRequestParameters))]
[JsonSerializable(typeof(NotificationChannel))]
[JsonSerializable(typeof(LogLevel))]
internal sealed partial class CallJson : JsonSerializerContext;
