namespace Velquor.Modules.Accounts;

/// <summary>What the caller knows about the installation and where it came from.</summary>
public record LoginInfo(string ExternalAnalyticsID, string Campaign, string TrafficType, bool IsFirstSession)
{
    public LoginInfo(string externalAnalyticsID, bool isFirstSession)
        : this(externalAnalyticsID, "", "", isFirstSession)
    {
    }
}

/// <summary>A login with a social network's access token.</summary>
public sealed record SocialLoginInfo(
    string ExternalAnalyticsID,
    string Campaign,
    string TrafficType,
    bool IsFirstSession,
    string SocialToken)
    : LoginInfo(ExternalAnalyticsID, Campaign, TrafficType, IsFirstSession)
{
    public SocialLoginInfo(string externalAnalyticsID, bool isFirstSession, string socialToken)
        : this(externalAnalyticsID, "", "", isFirstSession, socialToken)
    {
    }

    public override string ToString() => nameof(SocialLoginInfo);
}

/// <summary>Changes to the time-out and retries of one login.</summary>
public sealed class LoginConfiguration : RequestOverrides<LoginConfiguration>;

/// <summary>Logs the device in; its installation token is the credential.</summary>
public interface ILoginService
{
    /// <summary>True when the user service now holds a new token pair. A failure leaves it as it was.</summary>
    Task<bool> Login(LoginInfo loginInfo, CancellationToken cancellationToken, LoginConfiguration? loginConfiguration = null);

    /// <summary>Forgets the tokens and accounts.</summary>
    void Flush();
}

/// <summary>Logs the device in with a social network's token.</summary>
public interface ISocialLoginService
{
    Task<bool> Login(SocialLoginInfo loginInfo, CancellationToken cancellationToken, LoginConfiguration? loginConfiguration = null);
}
