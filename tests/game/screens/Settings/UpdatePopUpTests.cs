/*
 * Starts the game with update settings given as config JSON and checks which screen then holds the
 * player back. Where the case depends on the running version, the game starts first so that its
 * version can be read; Options are then replaced, and CloseAndReopen makes the new config take
 * effect.
 */
namespace Velquor.Tests.Screens;

public sealed class UpdatePopUpTests
{
    [Fact]
    public void An_optional_update_can_be_put_off_until_the_next_day()
    {
        using var game = Start("""{"updateConfig":{"updatePopup":"99.0"}}""");

        game.Tap<UpdatePopUp>("Button.Later").Settle();

        Assert.False(game.CloseAndReopen().Shows<UpdatePopUp>());
        Assert.True(game.CloseAndReopen(TimeSpan.FromDays(1)).Shows<UpdatePopUp>());
    }

    [Fact]
    public void A_forced_update_only_leads_to_the_store()
    {
        using var game = Start("""{"updateConfig":{"updatePopupForced":"99.0"}}""");

        // Back is pressed after the store button, so the one clickable that is left shows that
        // neither of them closes the pop-up.
        game.Tap<UpdatePopUp>("Update.Button").Back().Wait(5);

        Assert.Contains("example.com/store", Assert.Single(game.OpenedLinks()));
        Assert.Equal("Update.Button", Assert.Single(game.Clickables()).Name);
    }

    // A part that a version leaves out is lower than any given one: ours has three, so ours with ".0" is newer.
    [Theory]
    [InlineData("soon", false)]
    [InlineData("", false)]
    [InlineData("{0}", false)]
    [InlineData("{1}", false)]
    [InlineData("{0}.0", true)]
    public void Only_a_version_above_ours_stops_the_start(string version, bool stops)
    {
        using var game = Driver.Start();
        var ours = game.Host.Application.Version;
        var text = version.Replace("{0}", ours, StringComparison.Ordinal).Replace("{1}", ours[..ours.LastIndexOf('.')], StringComparison.Ordinal);
        game.Options = new() { Configs = $$$"""{"updateConfig":{"updatePopupForced":"{{{text}}}","updatePopup":"{{{text}}}"}}""" };

        game.CloseAndReopen();
        // A pop-up that is due is polled for; where none is due the game settles first, as a look
        // taken at once would pass before a late pop-up came.
        Assert.Equal(stops, stops ? game.TryWaitUntil(game.Shows<UpdatePopUp>, 10) : game.Settle().Shows<UpdatePopUp>());
    }

    [Fact]
    public void An_unsupported_version_offers_support_and_a_wipe()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.Options = new() { Configs = $$$"""{"generalConfig":{"versionNotSupported":"0.1, {{{game.Host.Application.Version}}}"}}""" };

        // The topics come in once the contact screen has faded in.
        game.CloseAndReopen().Tap("ContactUs.Title").Wait(0.5).Tap("ContactUs.Send").Tap("DeleteData.Title").Tap("DeleteData.Delete");

        Assert.Contains("mailto:", Assert.Single(game.OpenedLinks()));
        Assert.True(game.Host.Application.IsQuitRequested);
        Assert.False(game.Host.Preferences.HasKey(ProfileKeys.WonLevels));
    }

    private static Driver Start(string configs) => Driver.Start(new() { Configs = configs });
}
