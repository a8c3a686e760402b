/*
 * Maps a route to its action on the stored accounts and returns the object that LocalBackend wraps
 * in an envelope. Answer handles the login and refresh routes itself, because they hand out
 * tokens; other routes first turn the access token into an account id and then go through
 * AnswerUser. Routes that change progress or settings write first and then read the store again,
 * so the reply shows the stored state. A refusal is thrown, and a missing or mistyped member
 * surfaces as the JSON reader's own exception, which LocalBackend answers.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velquor.Platform;

/// <summary>What the local backend does for each route, once the signature has been checked.</summary>
public sealed class BackendRoutes(
    AccountStore accounts,
    LoginSessions sessions,
    ServedConfiguration configuration,
    IPreferences preferences)
{
    private const string LanguageKey = "ApplicationLanguage";

    /// <summary>The <c>data</c> of the reply.</summary>
    /// <exception cref="BackendRefusal">The route, the token or the body is not accepted.</exception>
    public object Answer(string route, string accessToken, JsonElement body) => route switch
    {
        "api/secure/login/device" => LogIn(body),
        "api/secure/login/facebook" => Text(body, "facebook_access_token").Length > 0 ? LogIn(body) : throw BackendRefusal.NoSocialToken(),
        "api/secure/refresh-token" => sessions.Renew(Text(body, "refresh_token")),
        _ => AnswerUser(route, sessions.AccountOf(accessToken), body),
    };

    /// <summary>
    /// A JSON null becomes an empty text, while an absent member throws KeyNotFoundException and a
    /// number InvalidOperationException.
    /// </summary>
    private static string Text(JsonElement body, string name) => body.GetProperty(name).GetString() ?? "";

    /// <summary>
    /// The id is resolved before the route is matched, so an unknown route with a bad token is
    /// refused for the token.
    /// </summary>
    private object AnswerUser(string route, long id, JsonElement body) => route switch
    {
        "api/configuration" => Configuration(id),
        "api/init" => new InitReply(new UserReply(id), accounts.Progress(id), Settings(id)),
        "api/user/me" => new AccountReply(accounts.Summary(id)),
        "api/progress/level-complete" => CompleteLevels(id, body),
        "api/progress/boosts-change" => ChangeBoosters(id, body),
        "api/setting/update" => UpdateSettings(id, body),
        "api/gdpr/create" => Erase(id),
        "api/event/log" => new EventsReply(body.GetProperty("events").GetArrayLength()),
        _ => throw BackendRefusal.NoSuchRoute(),
    };

    private AuthorizationResponseData LogIn(JsonElement body)
    {
        // The installation token selects the account for both login routes; the social token is
        // only required to be non-empty.
        if (Text(body, "installation_token") is not { Length: > 0 } installation)
            throw BackendRefusal.Invalid("The installation token is empty");

        var id = accounts.Open(installation, Text(body, "platform"), Text(body, "version"));
        // A new pair replaces the account's earlier one, whose tokens then stop working.
        var pair = sessions.Open(id);
        return new AuthorizationResponseData(pair.AccessToken, pair.RefreshToken, [new UserInfo((int)id)]);
    }

    private ConfigurationReply Configuration(long id) => new(configuration.Configs, new RemoteUserData(id), [], []);

    // The client switches to whatever language is answered. Until it has reported one, the right answer is the one it plays in.
    private StoredSettings Settings(long id)
    {
        var stored = accounts.Settings(id);
        // The fallback goes into the reply only and is not stored, so it follows the preference
        // until a locale is reported.
        return stored.Locale.Length > 0 ? stored : stored with { Locale = preferences.GetString(LanguageKey) };
    }

    private StoredProgress CompleteLevels(long id, JsonElement body)
    {
        // This query is lazy and runs while the list below is built, before AddLevels is entered,
        // so one malformed level means that none are stored. A level with an empty id is dropped,
        // yet it must still carry isRare.
        var levels = body.GetProperty("levels").EnumerateArray()
            .Select(level => (Id: Text(level, "id"), level.GetProperty("isRare").GetBoolean()));
        accounts.AddLevels(id, [.. levels.Where(level => level.Id.Length > 0)]);
        return accounts.Progress(id);
    }

    private StoredProgress ChangeBoosters(long id, JsonElement body)
    {
        accounts.ChangeBoosters(id, body.GetProperty("checks").GetInt32(), body.GetProperty("hints").GetInt32());
        return accounts.Progress(id);
    }

    private StoredSettings UpdateSettings(long id, JsonElement body)
    {
        accounts.SetSettings(id, new StoredSettings(
            body.GetProperty("feature_difficult_levels").GetBoolean(),
            body.GetProperty("feature_mistakes_checks").GetBoolean(),
            Text(body, "font_size"),
            Text(body, "locale")));
        return Settings(id);
    }

    private GdprResponse Erase(long id)
    {
        accounts.Erase(id);
        return new GdprResponse(GdprStatus.Completed);
    }
}

internal sealed record ConfigurationReply(JsonObject Configs, RemoteUserData User, AbTest[] AbTests, ParameterGroup[] ParameterGroups);

internal sealed record InitReply(UserReply User, StoredProgress UserProgress, StoredSettings UserSetting);

internal sealed record UserReply(long Id);

internal sealed record AccountReply(StoredSummary Account);

internal sealed record EventsReply(int Accepted);
