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
