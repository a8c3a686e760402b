using System.Text;

namespace Velquor.Modules.Http;

/// <summary>How one exchange with a server ended.</summary>
public enum TransferResult
{
    /// <summary>A complete answer with a status below 400.</summary>
    Success = 1,

    /// <summary>No complete answer: no connection, a broken one, or a time-out.</summary>
    ConnectionError,

    /// <summary>An answer with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>An answer that could not be unpacked.</summary>
    DataProcessingError,
}

/// <summary>What came back from one exchange.</summary>
public sealed record TransferOutcome(TransferResult Result, int StatusCode, byte[] Body, string Error)
{
    /// <summary>The status is in the 200s: the body is what was asked for, not an error page or a redirect.</summary>
    public bool IsOk => StatusCode is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
