namespace Velquor.Modules.Http;

/// <summary>Describes requests that carry the user's access token.</summary>
public static class UserRequests
{
    /// <summary>A POST with the token held right now. Call it inside the build function, so that a resend gets the renewed one.</summary>
    public static AuthorizedHttpRequestData<T> Describe<T>(this IUserService user, string route, T body)
        where T : AuthorizedRequest
    {
        user.Token.TryGetAccessToken(out var accessToken);
        return new AuthorizedHttpRequestData<T>(accessToken) { Route = route, Content = body };
    }
}
