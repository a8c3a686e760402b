using System.Text;
using Serilog.Core;
using Serilog.Events;
using Serilog.Sinks.File;

namespace Velquor.Modules.Common;

/// <summary>Opens its sinks with the first line. That happens on the background writer, off the road to the first frame.</summary>
internal sealed class DeferredSink(Func<Logger> open) : ILogEventSink, IDisposable
{
    private Logger? sinks;

    public void Emit(LogEvent logEvent) => (sinks ??= open()).Write(logEvent);

    public void Dispose() => sinks?.Dispose();
}

/// <summary>Keeps nothing.</summary>
internal sealed class DiscardingSink : ILogEventSink
{
    public void Emit(LogEvent logEvent)
    {
    }
}

/// <summary>Reopens the log so that others may read, write and delete it: Windows would otherwise fail every data wipe.</summary>
internal sealed class DeletableLogFile : FileLifecycleHooks
{
    public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding)
    {
        underlyingStream.Dispose();
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }
}
