namespace Velquor.Modules.Accounts;

/// <inheritdoc cref="IUserService"/>
public sealed class UserService : IUserService, IUserUpdateService
{
    private volatile TokenPair? pair;

    public event Action? Authorized;

    public TokenPair? Token => pair;

    public UserInfo[]? Accounts { get; private set; }

    public UserInfo? DefaultAccount => Accounts?.FirstOrDefault();

    public bool IsAuthorized() => pair.TryGetAccessToken(out _);

    public void UpdateToken(TokenPair? token) => pair = token;

    public void UpdateAccounts(UserInfo[]? accounts) => Accounts = accounts;

    public void SetAuthorized() => Authorized?.Invoke();
}
