namespace Velquor.Modules.Accounts;

/// <summary>The tokens of a login. A class, not a record, so that printing it shows neither.</summary>
public sealed class TokenPair
{
    private TokenPair(string? accessToken, string? refreshToken)
    {
        AccessToken = accessToken;
        RefreshToken = refreshToken;
    }

    public string? AccessToken { get; }

    public string? RefreshToken { get; }

    public static TokenPair CreateTokenPair(string? accessToken, string? refreshToken) => new(accessToken, refreshToken);

    public bool IsEmpty() => string.IsNullOrEmpty(AccessToken);

    /// <summary>The longest token taken from a server, far above any that a backend signs.</summary>
    public const int MostTokenLength = 8192;

    /// <summary>
    /// Whether both tokens of a server's reply can be used: an access token that can stand in a header, and a refresh token
    /// of the same kind or none. A pair that fails would have every later request refused on our side.
    /// </summary>
    public static bool IsWellFormed(string? accessToken, string? refreshToken) =>
        IsToken(accessToken) && (string.IsNullOrEmpty(refreshToken) || IsToken(refreshToken));

    private static bool IsToken(string? text) =>
        text is { Length: > 0 and <= MostTokenLength } && !text.Contains(' ') && Header.IsValidValue(text);
}

/// <summary>Reads a pair that may be absent; a missing token is the empty text.</summary>
public static class TokenPairExtension
{
    public static bool TryGetAccessToken(this TokenPair? tokenPair, out string accessToken)
    {
        accessToken = tokenPair?.AccessToken ?? "";
        return accessToken.Length > 0;
    }

    public static bool TryGetRefreshToken(this TokenPair? tokenPair, out string refreshToken)
    {
        refreshToken = tokenPair?.RefreshToken ?? "";
        return refreshToken.Length > 0;
    }
}
