/*
 * Checks several small UI pieces one at a time: bold markup for a quote, the stretching of a
 * rectangle, the shift away from the notch, the count of open popups and the hold on the back key.
 * The first two are called directly with plain values. The others run in a HeadlessHost, whose
 * simulated time moves on only when a test calls Run.
 */
namespace Velquor.Tests.Ui;

[Trait("Speed", "Fast")]
public sealed class ShellHelperTests
{
    /// <summary>
    /// Matching ignores case, yet the result keeps the casing of the text: WORLD finds "world" and
    /// wraps it as written. A text that already holds a bold tag comes back unchanged even if the
    /// quote occurs in it, and so does a text without the quote.
    /// </summary>
    [Theory]
    [InlineData("Hello world!", "WORLD", "Hello <b>world</b>!")]
    [InlineData("<b>Hello</b> world", "WORLD", "<b>Hello</b> world")]
    [InlineData("Hello world", "MOON", "Hello world")]
    [InlineData("Всё течёт, всё меняется", "ВСЁ МЕНЯЕТСЯ", "Всё течёт, <b>всё меняется</b>")]
    public void The_quote_is_made_bold_inside_its_text(string text, string quote, string expected) =>
        Assert.Equal(expected, new TextFormatter().GetPhraseFormattedText(text, quote));

    [Theory]
    [InlineData(TypeSide.Up, -50, -50, 50, 300)]
    [InlineData(TypeSide.Right, -50, -50, 200, 50)]
    public void One_edge_moves_onto_its_target(TypeSide side, float left, float bottom, float right, float top)
    {
        // A square of 100 spans -50 to 50 on both axes. Up takes only the 300 of the target as its
        // top, Right takes only the 200, and the other three edges keep their values.
        var node = RectSizeCorrector.CorrectedRectSizeRelativityToRect(new Node().Square(100), side, new Vector2(200, 300));
        Assert.Equal((new Vector2(left, bottom), new Vector2(right, top)), (node.OffsetMin, node.OffsetMax));
    }

    [Fact]
    public void A_node_gives_way_to_the_notch_while_its_board_is_up()
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder => builder.Bind<LevelMessenger>());
        host.Scene.SafeInsets = new Edges(0, 80, 0, 0);
        var node = host.Scene.Root.Add(new Node());
        var corrector = node.Attach(context.Create<RectCorrectorUnderTheBangs>(new NotchCorrection(MovesDown: true)));

        corrector.InitStatePart();
        context.Resolve<LevelMessenger>().RaiseEvent<UIBuiltEvent>();
        // The shift is half of the inset of 80, downwards, hence -40. Disposing the state part
        // must put the node back at 0.
        Assert.Equal(-40, node.AnchoredPosition.Y);

        corrector.DisposeStatePart();
        Assert.Equal(0, node.AnchoredPosition.Y);
    }

    [Fact]
    public void A_popup_counts_as_in_front_until_it_has_faded_and_once_if_it_comes_back()
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder => builder.Bind<ForegroundUIViewHandler>());
        var foreground = context.Resolve<IForegroundUIViewHandler>();
        var popup = host.Scene.Root.Add(context.Create<PlainPopUp>());

        popup.ShowView();
        popup.HideView();
        // The popup comes back 0.3 seconds into its fade, before it has stopped counting as open.
        // The counter must then read 1 and not 2, and the card must be back at full scale.
        host.Run(0.3);
        popup.ShowView();
        host.Run(1);
        Assert.Equal((1, Vector2.One), (foreground.OpenedPopups, popup.Find<PopupFrame>()!.Card.Scale));

        popup.HideView();
        host.Run(0.5);
        Assert.Equal(0, foreground.OpenedPopups);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_back_key_stays_with_the_settings_until_the_first_window_after_their_last_page_ends()
    {
        using var host = new HeadlessHost();
        var settings = host.Compose(builder =>
        {
            builder.Bind<ProjectMessenger>();
            builder.Bind<SettingsBackButtonHandler>();
        })
            .Resolve<ISettingsBackButtonHandler>();
        var page = new Page();

        // Hiding with no page open must be harmless, and clearing drops the page without hiding
        // it. Both show in the final count of 2, which the two later HideLastScreen calls account
        // for alone.
        settings.HideLastScreen();
        settings.AddOpenedSettingsScreen(page);
        settings.ClearAllOpenedScreens();
        Assert.False(settings.SettingsActive);

        settings.AddOpenedSettingsScreen(page);
        settings.HideLastScreen();
        host.Run(0.1);
        settings.AddOpenedSettingsScreen(page);
        settings.HideLastScreen();
        Assert.True(settings.SettingsActive);

        // By now 0.22 seconds have passed since the first hide but only 0.12 since the second. The
        // second hide must not start the wait afresh, or the settings could still count as active
        // here.
        host.Run(0.12);
        Assert.Equal((false, 2), (settings.SettingsActive, page.Hidden));
    }

    private sealed class Page : IStackableUIScreen
    {
        public int Hidden { get; private set; }

        public void ExternalHide() => Hidden++;
    }

    private sealed class PlainPopUp : SmoothPopUp
    {
        protected override Node Build() => Kit.Popup(null);
    }
}
