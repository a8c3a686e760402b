/*
 * Walks through the settings pages and checks how they close, what they store and which links they
 * open. Tests reach the pages mainly through OpenSettings, from the menu or from a level's pause,
 * then tap by key and look at visible screens, preferences or recorded calls. Where the outcome
 * depends on the device, a nested class takes its place through DriverOptions.Overrides, which is
 * set before the game starts: NoMailProgram turns links down, and SwitchingTracking can change its
 * answer midway.
 */
using Velquor.Tests.Level;

namespace Velquor.Tests.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void Back_closes_one_page_at_a_time_and_the_last_closes_the_pause_with_it()
    {
        using var game = Driver.StartInLevel(3).OpenSettings().Tap("About.Title").Tap("Privacy.Title").Tap("DeleteData.Title").Wait(0.5);
        // Ordered from the topmost page down, so a page's index is the number of backs it
        // outlasts. With closed at 2, the expected row is false, false, true, true.
        Func<bool>[] pages = [game.Shows<DeleteMyDataPopUp>, game.Shows<PrivacySettingsScreen>, game.Shows<AboutForm>, game.Shows<SettingsForm>];

        // The back press sits in the loop's last clause, so it follows each check and runs a
        // fourth time before the assertions after the loop.
        for (var closed = 0; closed < pages.Length; closed++, game.Back().Wait(0.8))
        {
            Assert.Equal(pages.Select((_, index) => index >= closed), pages.Select(isShown => isShown()));
            Assert.True(game.Shows<PausePopUpForm>());
        }

        // The level looks at the pages still open, not at the moment since the last one closed.
        Assert.False(game.Shows<PausePopUpForm>());
        Assert.True(game.CanType);
    }

    [Fact]
    public void The_question_of_the_restart_takes_the_place_of_the_text_sizes_and_gives_it_back()
    {
        using var game = Driver.StartInLevel(3).Tap(nameof(Icon.Font)).Tap("FontSize.Big").Tap("FontSize.Apply").Wait(1);
        Assert.True(game.CanTap("FontSize.Reopen"));
        Assert.False(game.Shows("FontSize.Normal"));

        // Back has to go one step, from the question to the sizes, and not close the whole popup.
        game.Back().Wait(1);

        Assert.False(game.Shows("FontSize.Reopen"));
        Assert.True(game.CanTap("FontSize.Normal"));
    }

    [Fact]
    public void A_stored_text_size_that_names_none_shows_as_normal_and_normal_can_be_applied()
    {
        using var game = Driver.StartBeforeLevel(3);
        // Written straight to the preferences, since the screen offers no such size, and before
        // the level opens.
        game.Resolve<IPreferences>().SetInt("FontSize", 7);
        game.EnterLevel().Tap(nameof(Icon.Font)).Wait(1);
        // Apply is hidden while no other size has been picked. Tapping normal must still bring it
        // up, though normal is what shows, because only applying it replaces the stored 7 with 0.
        Assert.False(game.Shows("FontSize.Apply"));

        game.Tap("FontSize.Normal").Tap("FontSize.Apply").Tap("FontSize.Reopen").Wait(1).EnterLevel();

        Assert.Equal(0, game.Resolve<IPreferences>().GetInt("FontSize"));
    }

    [Fact]
    public void Sound_vibration_and_text_size_are_kept_after_a_restart()
    {
        using var game = Driver.StartInLevel(3).Enter();
        // Taken before anything is changed: vibration is later compared with the opposite of its
        // first value, and the cell width must have shrunk from this one.
        var (board, vibrates, cellWidth) =
            (game.Board(), game.Resolve<IHapticProvider>().SettingsVibrateState, game.Clues[0].Keys[0].Width);
        game.Tap(nameof(Icon.Font)).Tap("FontSize.Normal").Tap("FontSize.Apply").Tap("FontSize.Reopen").Wait(1).EnterLevel();
        game.OpenSettings().Tap("Settings.Sound").Tap("Settings.Vibration");

        game.CloseAndReopen().EnterLevel();

        // The default of 1 makes this strict: a missing key would read as 1 and fail, so the 0
        // must really have been stored.
        Assert.Equal(0, game.Host.Preferences.GetInt(SfxController.SoundEnabledKey, 1));
        Assert.Equal(!vibrates, game.Resolve<IHapticProvider>().SettingsVibrateState);
        Assert.True(game.Clues[0].Keys[0].Width < cellWidth);
        // Neither the reopening for the new text size nor the restart of the game may lose the
        // entered symbol.
        Assert.Equal(board, game.Board());
    }

    [Fact]
    public void The_game_options_row_shows_by_its_arrow_whether_its_note_is_open()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Preset = "checkmarks" }).OpenSettings();
        Assert.Equal((false, Icon.Down), GameOptions(game));

        Assert.Equal((true, Icon.Up), GameOptions(game.Tap("Settings.GameOptions").Wait(0.5)));
        Assert.Equal((false, Icon.Down), GameOptions(game.Tap("Settings.GameOptions").Wait(0.5)));
    }

    [Fact]
    public void The_contact_form_opens_a_mail_on_the_topic_that_was_clicked()
    {
        using var game = Driver.StartBeforeLevel(3).OpenSettings().Tap("ContactUs.Title").Wait(0.1);
        // The topics come in once the screen has faded in, the first one chosen.
        Assert.Null(game.Shown<ContactUsScreen>()!.Find<ReviewScrollElementForm>());
        game.Wait(0.4);
        Assert.Equal(
            ["Feedback", "Something is broken", "Ads", "Something else"],
            game.Shown<ContactUsScreen>()!.FindAll<ReviewScrollElementForm>().Select(row => row.Text));

        game.Tap("Something is broken").Wait(1).Tap("ContactUs.Send").Wait(1);

        // The topic is percent-encoded in the link, hence %20 for its spaces. Assert.Single also
        // fails if the tap opened two links.
        Assert.Matches("mailto:.*Something%20is%20broken", Assert.Single(game.OpenedLinks()));
        Assert.False(game.Shows<ContactUsScreen>());
        // Sending has closed the contact page already, so a single back is enough to close the
        // settings.
        Assert.False(game.Back().Wait(1).Shows<SettingsForm>());
    }

    [Fact]
    public void Without_a_mail_program_the_contact_form_stays_and_gives_the_address()
    {
        // The game asks this opener instead of the system's, and is told that the link could not
        // be opened.
        var options = new DriverOptions { Overrides = builder => builder.RegisterInstance<ILinkOpener>(new NoMailProgram()) };
        using var game = Driver.StartBeforeLevel(3, options).OpenSettings().Tap("ContactUs.Title").Wait(0.5);

        game.Tap("ContactUs.Send").Wait(1);

        Assert.True(game.Shows<ContactUsScreen>());
        // On a line of its own, so that no part of the sentence wraps in with it.
        Assert.Contains(game.Resolve<LinkSettings>().SupportEmail, game.Texts);
    }

    [Theory]
    [InlineData("Privacy.Policy")]
    [InlineData("Privacy.Terms")]
    public void Without_a_browser_a_legal_link_gives_the_page_s_address(string link)
    {
        var options = new DriverOptions { Overrides = builder => builder.RegisterInstance<ILinkOpener>(new NoMailProgram()) };
        using var game = Driver.StartBeforeLevel(3, options).OpenSettings().Tap("About.Title").Wait(0.5);

        game.Tap(link).Wait(0.5);

        var links = game.Resolve<LinkSettings>();
        // The address is compared with whole texts, so it has to stand in a label of its own.
        Assert.Contains(link == "Privacy.Policy" ? links.PrivacyPolicyUrl : links.TermsUrl, game.Texts);
    }

    [Fact]
    public void Replaying_the_tutorial_costs_neither_the_position_nor_the_half_played_level()
    {
        using var game = Driver.StartInLevel(3).Enter();
        var board = game.Board();

        // The replay is started on the form itself and awaited, so the level won next is the
        // tutorial's and not level 3.
        game.Host.Await(game.OpenSettings().Shown<SettingsForm>()!.ReplayTutorialAsync());
        game.Wait(1).Settle().WinLevel().Wait(2).CloseAndReopen().EnterLevel();

        // The tutorial's win must not count in the chain, and the symbol entered before it must
        // still be on the board.
        Assert.Equal((3, board), (game.ChainLevel, game.Board()));
    }

    [Fact]
    public void Signing_in_takes_the_waiting_screen_away_again()
    {
        using var game = Driver.StartBeforeLevel(3);
        // Shown directly, without the steps that lead to it in play. The empty list at the end
        // covers both this screen and the waiting one.
        game.Resolve<IUiService>().ShowScreen<SignFacebookScreen>();

        game.Tap("Account.SignIn").Wait(2);

        Assert.Empty(game.Resolve<IUiService>().ShownScreens);
    }

    [Fact]
    public void The_advert_preferences_keep_their_first_text_while_the_settings_stay_open()
    {
        var device = new SwitchingTracking { IsLimited = true };
        var options = new DriverOptions { Overrides = builder => builder.RegisterInstance<IAdTracking>(device) };
        using var game = Driver.StartBeforeLevel(3, options);
        Driver OpenPreferences() => game.Tap("AdsPreferences.Title").Wait(0.5);

        game.OpenSettings().Tap("About.Title").Tap("Privacy.Title").Wait(0.5);
        OpenPreferences().Back().Wait(0.8);
        // The device changes its answer while the settings are open. It has been asked twice by
        // the time of the check, yet the page must keep the first text.
        device.IsLimited = false;
        OpenPreferences();

        Assert.Equal(2, device.Reads);
        Assert.True(game.Shows("AdsPreferences.Limited"));

        // Four backs close the preferences, the privacy page, the about page and the settings.
        // Only after that may a new visit show the new answer.
        game.Back().Wait(0.8).Back().Wait(0.8).Back().Wait(0.8).Back().Wait(0.8);
        Assert.False(game.Shows<SettingsForm>());
        game.OpenSettings().Tap("About.Title").Tap("Privacy.Title").Wait(0.5);
        OpenPreferences();
        Assert.True(game.Shows("AdsPreferences.Allowed"));
    }

    [Fact]
    public void Accepting_on_any_consent_page_is_heard_by_one_listener_for_them_all()
    {
        using var game = Driver.StartBeforeLevel(3);
        var accepted = 0;
        void Count() => accepted++;
        // The event is static and outlives the game, so the handler is taken off in the finally
        // block. Left on, it would still be called for pages of other tests.
        GDPRScreen.OnAccepted += Count;
        try
        {
            foreach (var _ in Enumerable.Range(0, 2))
            {
                // Each round builds a page and destroys it after the tap, so the two accepts come
                // from different instances.
                var page = game.Scene.Root.Add(game.Resolve<Context>().Create<GDPRScreen>().Stretch());
                game.Wait(0.2).Tap("Gdpr.Accept");
                page.Destroy();
            }
        }
        finally
        {
            GDPRScreen.OnAccepted -= Count;
        }

        Assert.Equal(2, accepted);
    }

    /// <summary>Whether the note of the game options shows, and which way the arrow at the end of their row points.</summary>
    private static (bool IsOpen, Icon Arrow) GameOptions(Driver game)
    {
        // The row can hold other images, and the last visible one is taken as the arrow.
        var arrow = game.Shown<SettingsForm>()!.Find("Settings.GameOptions")!.FindAll<Image>().Last(Driver.IsVisible);
        // Single throws when the picture matches none of the three icons, so an unknown arrow
        // fails the test instead of passing as closed.
        return (game.Shows("Settings.GameOptions.Note"), new[] { Icon.Down, Icon.Up, Icon.Forward }.Single(icon => icon.ToPicture() == arrow.Picture));
    }

    /// <summary>
    /// Counts each question, so a test can tell an answer that was asked for again from one that
    /// was remembered.
    /// </summary>
    private sealed class SwitchingTracking : IAdTracking
    {
        public bool IsLimited { get; set; }

        public int Reads { get; private set; }

        public bool IsLimitAdTrackingEnabled()
        {
            Reads++;
            return IsLimited;
        }
    }

    private sealed class NoMailProgram : ILinkOpener
    {
        /// <summary>
        /// Refuses web pages as well as mail, whatever the address, which is why the legal links
        /// can be tested with it too.
        /// </summary>
        public bool Open(string url) => false;
    }
}
