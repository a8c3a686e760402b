using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquor.Platform;

/// <summary>Notes every call to an outside SDK as a line of <c>local/calls.jsonl</c>. A line that cannot be written is skipped.</summary>
public sealed class CallRecorder(DataFolder data, IClock clock, ILogger<CallRecorder> logger) : IDisposable
{
    /// <summary>Past this size the older half of the record is dropped.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private FileStream? file;
    private bool hasWarned;

    public string FilePath { get; } = Path.Combine(data.LocalPath, "calls.jsonl");

    /// <param name="arguments">Anything that serialises as JSON, usually an anonymous object. Never a key or a token.</param>
    public void Record(string sdk, string call, object? arguments = null)
    {
        var line = JsonSerializer.Serialize(new { time = clock.UtcNow, sdk, call, arguments }, Json);
        try
        {
            file ??= new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            if (file.Position > MaxBytes)
                DropOlderHalf();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!hasWarned)
                logger.LogWarning("Calls cannot be recorded in {Path}: {Reason}", FilePath, failure.Message);
            hasWarned = true;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private void DropOlderHalf()
    {
        Dispose();
        var all = File.ReadAllBytes(FilePath);
        var newer = all.AsSpan(Math.Max(0, all.Length - (MaxBytes / 2)));
        AtomicFile.WriteAllBytes(FilePath, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
