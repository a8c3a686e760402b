using System.Text.Json.Serialization;

namespace Velquor.Modules.Accounts;

/// <summary>One account of a login.</summary>
public sealed record UserInfo([property: JsonPropertyName("userId")] int UserId);

/// <summary>The login state. It lives in memory only: every start begins unauthorised.</summary>
public interface IUserService
{
    event Action? Authorized;

    TokenPair? Token { get; }

    /// <summary>Null before any login, empty after a flush.</summary>
    UserInfo[]? Accounts { get; }

    UserInfo? DefaultAccount { get; }

    bool IsAuthorized();
}

/// <summary>Write access to the login state, for the login and the token renewal.</summary>
public interface IUserUpdateService
{
    void UpdateToken(TokenPair? token);

    void UpdateAccounts(UserInfo[]? accounts);

    /// <summary>Raises <see cref="IUserService.Authorized"/>.</summary>
    void SetAuthorized();
}
