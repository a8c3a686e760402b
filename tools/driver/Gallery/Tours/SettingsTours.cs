/*
 * Visits the settings pages and the notices tied to them, one tour per subject. Most tours reach a
 * page by tapping through the menus as a player would, and each tap relies on the page that the
 * one before it opened. Others change the DriverOptions first, through a preset, configuration,
 * settings or a replaced service, because the screen depends on them. Screens without a button are
 * put up directly by the two helpers of the account tour, which also take them down again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Driving;

/// <summary>Every page of the settings, ending with the deletion of all data.</summary>
public sealed class SettingsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options);
        Shoot<SettingsScreen>(game.Tap(nameof(Icon.Gear)));
        Shoot<ContactUsScreen>(game.Tap("ContactUs.Title"));
        Shoot<LanguageScreen>(game.Back().Tap("Language.Title"));
        // The warning needs a language other than the current one: FR, or the value after it when
        // the game already runs in FR.
        Shoot<LocalizationChangeWarningScreen>(game.Tap($"Language.{LocaleCode.FR + (Options.Language == LocaleCode.FR ? 1 : 0)}"));
        Shoot<LocalizationChangeWarningScreen>(game.Tap("LanguageChange.Apply"), "countdown");
        Shoot<AboutForm>(game.Back().Wait(1).Back().Tap("About.Title"));
        foreach (var _ in Enumerable.Range(0, 10))
            game.Tap("About.Version");
        Shoot<AboutForm>(game, "hashes");
        Shoot<PrivacySettingsScreen>(game.Tap("Privacy.Title"));
        Shoot<AdsPreferencesForm>(game.Tap("AdsPreferences.Title"));
        Shoot<DeleteMyDataPopUp>(game.Back().Tap("DeleteData.Title"));
        Shoot<DeleteMyDataPopUp>(game.Tap("DeleteData.Delete"), "confirm");
        // The first tap on Delete only asks for confirmation; this second one deletes, so nothing
        // that needs the data can follow.
        Shoot<DeleteMyDataPopUp>(game.Tap("DeleteData.Delete"), "done");
    }
}

/// <summary>A deletion whose request cannot reach the server: the data here is gone, and the player may try again.</summary>
public sealed class SettingsDeletionFailedTour : Tour
{
    protected override void Walk()
    {
        // The decorator wraps the handler already registered, and only in this copy of the
        // options.
        var cut = Options with { Overrides = builder => builder.RegisterDecorator<HttpMessageHandler>((_, inner) => new CutLine(inner)) };
        using var game = Driver.StartBeforeLevel(3, cut);
        game.Tap(nameof(Icon.Gear)).Tap("About.Title").Tap("Privacy.Title").Tap("DeleteData.Title").Tap("DeleteData.Delete").Tap("DeleteData.Delete");
        // The category is compared by its end, so a namespace before the class name does not
        // matter.
        Shoot<DeleteMyDataPopUp>(game.WaitUntil(() => game.Shows("DeleteData.StillOnServer"), 120), "failed",
            expected: line => line.Category.EndsWith(nameof(ConsentCleanerService), StringComparison.Ordinal));
    }

    /// <summary>
    /// Fails the deletion request and passes other requests on to the inner handler, so the rest of
    /// the game keeps its connection.
    /// </summary>
    private sealed class CutLine(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// AbsolutePath leaves out the query, so only the route decides. HttpRequestException is
        /// what HttpClient itself raises when a connection fails.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.AbsolutePath.EndsWith(ConsentCleanerService.GdprRoute, StringComparison.Ordinal)
                ? throw new HttpRequestException("The line is cut.")
                : base.SendAsync(request, cancellationToken);
    }
}

/// <summary>The game-options row, which the words-judged-when-full rules add, with its note open.</summary>
public sealed class SettingsGameOptionsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options with { Preset = "checkmarks" });
        Shoot<SettingsScreen>(game.Tap(nameof(Icon.Gear)).Tap("Settings.GameOptions"), "game-options");
    }
}

/// <summary>The text size and the developer's tools, over a level.</summary>
public sealed class SettingsLevelToolsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartInLevel(3, Options with { IsDeveloper = true });
        Shoot<CheatPanel>(game.Tap("Cheats"));
        // The cheat panel is closed first, then the console is opened.
        Shoot<DebugConsole>(game.Tap("Close").Tap("Console").Tap("EnableFpsBar"));

        // A player sees the text size without the developer's tools.
        using var player = Driver.StartInLevel(3, Options);
        // The size is chosen here but not applied; applying it brings the "restart" question of
        // the next picture.
        Shoot<ChangeFonsSizeForm>(player.Tap(nameof(Icon.Font)).Tap("FontSize.Big"));
        Shoot<ChangeFonsSizeForm>(player.Tap("FontSize.Apply"), "restart");
    }
}

/// <summary>The question about personalised adverts, where the settings say that consent is required.</summary>
public sealed class SettingsConsentTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.Start(Options with { Settings = """{"localConsent":{"ask":true}}""" });
        Shoot<LocalConsentForm>(game);
    }
}

/// <summary>The alerts that can stop the start.</summary>
public sealed class SettingsUpdatesTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.Start(Options with { Configs = """{"updateConfig":{"updatePopup":"99.0"}}""" });
        Shoot<UpdatePopUp>(game);
        // New options count from the next reopening. They are built from the tour's own Options,
        // so the optional update set above is not carried over.
        game.Options = Options with { Configs = """{"updateConfig":{"updatePopupForced":"99.0"}}""" };
        Shoot<UpdatePopUp>(game.CloseAndReopen(), "forced");
        // The running version itself is named as unsupported, so the alert comes in any build.
        // With three dollar signs, only triple braces insert a value and the JSON keeps its own.
        game.Options = Options with { Configs = $$$"""{"generalConfig":{"versionNotSupported":"{{{game.Host.Application.Version}}}"}}""" };
        Shoot<VersionNotSupportedPopUp>(game.CloseAndReopen());
        Shoot<VersionNotSupportedPopUp>(game.Tap("DeleteData.Title"), "confirm");
    }
}

/// <summary>The account screens and consent notices, to which no button leads.</summary>
public sealed class SettingsAccountTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options);
        ShootScreen<SignFacebookScreen>(game);
        ShootScreen<LogOutFacebookScreen>(game);
        ShootScreen<LoadingDataScreen>(game);
        ShootView<GDPRPopUpForm>(game);
        ShootView<GDPRScreen>(game);
    }

    /// <summary>
    /// Hides the screen without animation after the picture, so that it is not still fading when
    /// the next one is shown.
    /// </summary>
    private void ShootScreen<T>(Driver game) where T : UIScreen
    {
        game.Resolve<IUiService>().ShowScreen<T>();
        Shoot<T>(game).Hide(animate: false);
    }

    /// <summary>
    /// The attribute has the trimmer keep the members of T that Create needs to construct it.
    /// </summary>
    private void ShootView<[DynamicallyAccessedMembers(Bindings.Constructed)] T>(Driver game) where T : View
    {
        // A plain View does not go through ShowScreen, so it is built and placed in the scene by
        // hand, and has to be destroyed rather than hidden.
        game.Scene.Root.Add(game.Resolve<Context>().Create<T>().Stretch().OnLayer(Layers.Screens));
        Shoot<T>(game).Destroy();
    }
}
