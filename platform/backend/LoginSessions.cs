using System.Security.Cryptography;

namespace Velquor.Platform;

/// <summary>The token pairs that the local backend has handed out, one per account. Like the client's, they end with the run.</summary>
public sealed class LoginSessions(IClock clock)
{
    public static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(1);

    private readonly Dictionary<long, Session> byAccount = [];

    public RefreshTokenResponseData Open(long account)
    {
        var pair = new RefreshTokenResponseData(NewToken(), NewToken());
        byAccount[account] = new Session(account, pair, clock.UtcNow + AccessLifetime);
        return pair;
    }

    /// <summary>Exchanges a refresh token, once, for a new pair.</summary>
    public RefreshTokenResponseData Renew(string refreshToken) => Open(Find(session => session.Pair.RefreshToken == refreshToken));

    public long AccountOf(string accessToken) => Find(session => session.Pair.AccessToken == accessToken && clock.UtcNow < session.Expires);

    private static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    private long Find(Func<Session, bool> matches) => byAccount.Values.FirstOrDefault(matches)?.Account ?? throw BackendRefusal.BadToken();

    private sealed record Session(long Account, RefreshTokenResponseData Pair, DateTime Expires);
}
