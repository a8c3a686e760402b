namespace Velquor.Modules.Http;

/// <summary>The verb of a request.</summary>
public enum RequestMethod
{
    Post,
    Get,
    Put,
    Delete,
    Patch,
}

/// <summary>One request header.</summary>
public readonly record struct Header(string Key, string Value)
{
    /// <summary>
    /// Whether a text may stand as a header's value: printable ASCII and spaces only. A line break would start a header of
    /// its own, and other control characters are refused by servers and proxies.
    /// </summary>
    public static bool IsValidValue(string value)
    {
        foreach (var symbol in value)
        {
            if (symbol is < ' ' or > '~')
                return false;
        }

        return true;
    }
}

/// <summary>What goes on the wire: the full address, the JSON body (empty for none) and the time-out in seconds (0 for none).</summary>
public sealed record RequestParams(string Path, string Content, int Timeout, RequestMethod RequestMethod, List<Header> Header);

/// <summary>A request that is ready for a transport.</summary>
public sealed record HttpRequest(RequestParams RequestParams, IRequestRetryService RetryService);
