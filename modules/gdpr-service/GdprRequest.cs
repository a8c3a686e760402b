using System.Text.Json.Serialization;

namespace Velquor.Modules.Accounts;

/// <summary>How far the backend has come with a deletion. The client reports each failure of its own as <see cref="Canceled"/>.</summary>
public enum GdprStatus
{
    Pending,
    InProgress,
    Completed,
    Canceled,
}

/// <summary>The body of a request about the user's personal data.</summary>
public sealed record GdprRequest([property: JsonPropertyName("type")] string Type) : AuthorizedRequest;

/// <summary>The payload of its reply.</summary>
public sealed record GdprResponse([property: JsonPropertyName("gdprStatus")] GdprStatus GdprStatus);
