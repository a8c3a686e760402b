using System.Runtime.InteropServices;

namespace Velquor.Game.Ui;

/// <summary>Opens the player's mail program on a message to support, with what support needs to know below room to write.</summary>
public sealed class SupportEmailSender(
    IAppNameVariantsService appName,
    ILocalizationService localization,
    IPlayerProfile profile,
    IUserService user,
    Application application,
    LinkSettings settings,
    ILinkOpener links)
{
    /// <summary>The address that the mail goes to, for a player whose device opens no mail program.</summary>
    public string Address => settings.SupportEmail;

    /// <returns>False when no mail program opened.</returns>
    public bool SendSupportEmail(string topic, string? sessionId)
    {
        var subject = Uri.EscapeDataString($"{appName.AppName} - {topic}");
        var body = Uri.EscapeDataString(string.Join(Environment.NewLine, BodyLines(sessionId)));
        return links.Open($"mailto:{settings.SupportEmail}?subject={subject}&body={body}");
    }

    private List<string> BodyLines(string? sessionId)
    {
        List<string> lines =
        [
            "",
            "",
            "-",
            $"Session_id: {sessionId}",
            $"Device Language: {localization.CurrentLocale}",
            $"Version: {application.Version} ({profile.BuildNumber})",
            $"OS: {RuntimeInformation.OSDescription}",
            $"Device: {application.Platform} {RuntimeInformation.OSArchitecture}",
        ];
        if (user.DefaultAccount is { UserId: not 0 } account)
            lines.Add($"User id {account.UserId}");
        return lines;
    }
}
