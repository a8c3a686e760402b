using Velquor.Game.Tests;

namespace Velquor.Tests.Screens;

/// <summary>The ways through the settings.</summary>
internal static class SettingsPlay
{
    /// <summary>From the menu, or from a level through its pause popup.</summary>
    public static Driver OpenSettings(this Driver game)
    {
        // Typing is possible only inside a level, where back opens the pause popup with its own
        // gear.
        if (game.CanType)
            game.Back();
        game.Tap(nameof(Icon.Gear)).WaitFor<SettingsForm>();
        return game.Wait(0.4);
    }

    public static Driver ApplyLanguage(this Driver game, LocaleCode language) =>
        game.OpenSettings().Tap("Language.Title").Tap($"Language.{language}").Tap("LanguageChange.Apply");

    public static Driver ConfirmDeletion(this Driver game) =>
        game.OpenSettings().Tap("About.Title").Tap("Privacy.Title").Tap("DeleteData.Title").Tap("DeleteData.Delete").Tap("DeleteData.Delete");

    public static List<string> OpenedLinks(this Driver game) =>
        RecordedCalls.To(game.Resolve<CallRecorder>(), "System", "OpenUrl").ConvertAll(call => (string)call["url"]!);
}

/// <summary>Stands between the game and its backend: counts the deletion requests, and can fail them.</summary>
internal sealed class DeletionWire
{
    public int Requests { get; private set; }
    public bool IsCut { get; set; }

    /// <summary>
    /// Wraps the game's handler in a Tap that points back to this instance, where the count and the
    /// switch live.
    /// </summary>
    public DriverOptions Options =>
        new() { Overrides = builder => builder.RegisterDecorator<HttpMessageHandler>((_, inner) => new Tap(this, inner)) };

    private sealed class Tap(DeletionWire wire, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Other requests pass untouched, so a cut line fails the deletion alone.
            if (!request.RequestUri!.AbsolutePath.EndsWith(ConsentCleanerService.GdprRoute, StringComparison.Ordinal))
                return base.SendAsync(request, cancellationToken);

            // Counted before the cut is looked at, so failed attempts count too.
            wire.Requests++;
            return wire.IsCut ? throw new HttpRequestException("The line is cut.") : base.SendAsync(request, cancellationToken);
        }
    }
}
