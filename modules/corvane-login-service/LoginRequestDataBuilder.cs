namespace Velquor.Modules.Accounts;

/// <summary>Describes a login: who the installation is, and what it runs on.</summary>
public sealed class LoginRequestDataBuilder(
    InstallationTokenProvider installationToken,
    IDeviceIdentity device,
    Application application,
    IPreferences preferences,
    IClock clock)
{
    public const string InstallDateKey = "install_date";

    public AuthorizedHttpRequestData<AuthorizationRequestData> BuildAuthorization(
        string route, LoginInfo loginInfo, string socialToken, LoginConfiguration? configuration)
    {
        // In this order: the first login fixes the install date before the installation's token.
        var installDate = InstallDate();
        var platform = application.Platform;
        var body = new AuthorizationRequestData(
            InstallationToken: installationToken.GetToken(),
            FacebookAccessToken: socialToken,
            DeviceId: device.DeviceId,
            ApplicationId: application.Identifier,
            AppsflyerId: loginInfo.ExternalAnalyticsID,
            Version: application.Version,
            Language: application.SystemLanguage,
            Platform: platform,
            InstallDate: installDate,
            IsOld: !loginInfo.IsFirstSession,
            Campaign: loginInfo.Campaign,
            TrafficType: loginInfo.TrafficType);
        var data = new AuthorizedHttpRequestData<AuthorizationRequestData>("") { Route = route, Content = body };
        configuration?.ApplyTo(data);
        return data;
    }

    // A damaged date is begun anew; it is not worth a login.
    private long InstallDate()
    {
        if (!long.TryParse(preferences.GetString(InstallDateKey), CultureInfo.InvariantCulture, out var seconds))
        {
            seconds = new DateTimeOffset(clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();
            preferences.SetString(InstallDateKey, seconds.ToString(CultureInfo.InvariantCulture));
        }

        return seconds;
    }
}
