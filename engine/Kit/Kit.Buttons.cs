namespace Velquor.Engine;

// A button is named after its text key or its icon, which is how the driver finds it.
public static partial class Kit
{
    /// <summary>The one thing to do on a screen; green unless a feature has a colour of its own.</summary>
    public static KitButton PrimaryButton(string? key, Color? tone = null, Node? leading = null, Node? trailing = null) =>
        TextButton(key, tone ?? Theme.Action, Theme.Card, leading, trailing).With(button => button.Role = ButtonRole.Main);

    /// <summary>A choice that costs what cannot be had back (the player's data, progress, a life): filled as the main one, in
    /// red unless told otherwise, but never what Enter taps.</summary>
    public static KitButton RiskyButton(string? key, Color? tone = null, Node? trailing = null) =>
        TextButton(key, tone ?? Theme.Hard, Theme.Card, null, trailing).With(button => button.Role = ButtonRole.Risky);

    /// <summary>A quieter choice, paper on a card. On paper, give it the tone <see cref="Theme.Card"/>.</summary>
    public static KitButton Button(string? key, Color? tone = null, Node? leading = null, Node? trailing = null) =>
        TextButton(key, tone ?? Theme.Paper, Theme.Ink, leading, trailing).With(button => button.Label.FontSize = 50);

    /// <summary>A primary button that says that an advert comes first.</summary>
    public static KitButton AdvertButton(string? key, Color? tone = null, Node? trailing = null) =>
        PrimaryButton(key, tone, Icon(Engine.Icon.Video, 64, Theme.Card), trailing);

    /// <summary>Only words, for the least of the choices.</summary>
    public static Button LinkButton(string? key, Color? color = null) =>
        new Button(Text(Theme.Body with { Weight = FontWeight.SemiBold }, color ?? Theme.Muted, key))
            .Padded(Theme.Gap, 18).Named(key ?? "Link");

    /// <summary>A round white button, as in a screen's corner.</summary>
    public static KitButton IconButton(Icon icon, Color? tone = null) =>
        new KitButton(tone ?? Theme.Card, Box.Round, Theme.CardLip, Icon(icon))
            .Sized(Theme.IconButtonSize, Theme.IconButtonSize + Theme.CardLip).Named(icon.ToString());

    /// <summary>An icon on a button as high as those with words, to stand in a row with them.</summary>
    public static KitButton SquareButton(Icon icon, Color? tone = null) =>
        new KitButton(tone ?? Theme.Paper, 44, Theme.ButtonLip, Icon(icon, 64))
            .Sized(Theme.ButtonHeight + Theme.ButtonLip, Theme.ButtonHeight + Theme.ButtonLip).Named(icon.ToString());

    /// <summary>The round cross in a card's corner, which leaves it.</summary>
    public static KitButton CloseButton() =>
        new KitButton(Theme.Paper, Box.Round, 0, Icon(Engine.Icon.Close, 40, Theme.Muted)) { Role = ButtonRole.WayOut }.Square(Theme.CloseButtonSize).Named("Close");

    /// <summary>A whole card that can be pressed; its content stands in a row.</summary>
    public static KitButton CardButton(Color tone, params IEnumerable<Node?> content) =>
        new KitButton(tone, Theme.CardRadius, Theme.ButtonLip, content).With(button => button.Face.Gap(32).Padded(Theme.Margin, 32));

    private static KitButton TextButton(string? key, Color tone, Color ink, Node? leading, Node? trailing) =>
        new KitButton(tone, 44, Theme.ButtonLip, leading, Text(Theme.ButtonText, ink, key), trailing)
            .With(button => button.Face.Padded(36, 10)).Sized(height: Theme.ButtonHeight + Theme.ButtonLip).Named(key ?? "Button");
}
