namespace Velquor.Game.Screens;

/// <summary>The measures and colours that the menu, the level's head and the win have beyond the theme.</summary>
public static class ScreenStyle
{
    /// <summary>How far a screen's main buttons stand in from its cards.</summary>
    public const float ButtonInset = 92;

    public const float MainButtonHeight = 170;
    public const float SecondButtonHeight = 126;

    public static TextStyle Quote { get; } = new(62, FontWeight.SemiBold) { LineHeight = 1.3f };

    public static TextStyle LongQuote { get; } = Quote with { Size = 50 };

    public static TextStyle CardTitle { get; } = new(48, FontWeight.Bold);

    public static Color Secret { get; } = Color.Rgb(0x2B2A5C);

    public static Color RarePlate { get; } = new(0.55f, 0.41f, 0.8f);

    /// <summary>A category's name on its own plate.</summary>
    public static Color PlateInk { get; } = Color.Black;

    public static Color RareKeys { get; } = new(0.914f, 0.514f, 1);

    public static Color RareKeysBackground { get; } = new(0.914f, 0.855f, 1);

    /// <summary>
    /// The one large button at the foot of a screen, which Enter taps as it taps a popup's main button. A long label shrinks
    /// onto one line, which two lines would crowd.
    /// </summary>
    public static KitButton MainButton(string key) =>
        Kit.PrimaryButton(key).Sized(height: MainButtonHeight).With(button => button.Label.OneLine()).AnswersEnter();

    public static KitButton SecondButton(string key) => Kit.Button(key, Theme.Card).Sized(height: SecondButtonHeight);

    public static Column Foot(params IEnumerable<Node?> buttons) =>
        Kit.Column(buttons).Padded(new Edges(Theme.Margin + ButtonInset, 12, Theme.Margin + ButtonInset, 72));

    /// <summary>Cards that scroll when there are more than the window holds.</summary>
    public static ScrollView Cards(params IEnumerable<Node?> cards) =>
        new ScrollView(Kit.Column(cards).Gap(32).Padded(new Edges(Theme.Margin, 0, Theme.Margin, EdgeFade.FadeHeight)))
            .Holding(new EdgeFade().Tinted(Theme.Paper).DockBottom(EdgeFade.FadeHeight, inset: -1));
}
