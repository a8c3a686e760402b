namespace Velquor.Engine;

/// <summary>The vocabulary of every screen. Labels take a text key; give none and set <see cref="Label.Text"/> for anything else.</summary>
public static partial class Kit
{
    public static Label Text(TextStyle style, Color color, string? key = null, params object?[] arguments)
    {
        var label = new Label(style, color);
        if (key is not null)
            label.Localize(key, arguments);
        return label;
    }

    public static Label Display(string? key = null, params object?[] arguments) => Text(Theme.Display, Theme.Ink, key, arguments);

    public static Label Title(string? key = null, params object?[] arguments) => Text(Theme.Title, Theme.Ink, key, arguments);

    public static Label Heading(string? key = null, params object?[] arguments) => Text(Theme.Heading, Theme.Ink, key, arguments);

    public static Label Body(string? key = null, params object?[] arguments) => Text(Theme.Body, Theme.Ink, key, arguments);

    /// <summary>Body text in the quieter colour, for explanations.</summary>
    public static Label Note(string? key = null, params object?[] arguments) => Text(Theme.Body, Theme.Muted, key, arguments);

    public static Label Caption(string? key = null, params object?[] arguments) => Text(Theme.Caption, Theme.Muted, key, arguments);

    public static Label Small(string? key = null, params object?[] arguments) => Text(Theme.Small, Theme.Muted, key, arguments);

    /// <summary>Small spaced capitals above something, as a category's name above its quote.</summary>
    public static Label Eyebrow(Color color, string? key = null) =>
        Text(Theme.Caption with { Weight = FontWeight.Bold, LetterSpacing = 0.1f }, color, key).With(label => label.IsUpperCase = true);

    public static Image Icon(Icon icon, float size = 56, Color? color = null) =>
        new Image(icon.ToPicture()).Square(size).Tinted(color ?? Theme.Ink);

    /// <param name="name">A path under "assets/pictures", such as "items/heart"; null for one that is set later.</param>
    public static Image Picture(string? name, float size) => new Image(name is null ? null : Engine.Picture.Named(name)).Square(size);

    /// <summary>A round plate with something in its middle.</summary>
    public static Overlay Disc(Color color, float size, params IEnumerable<Node?> content) =>
        new Overlay(content).Filled(color, Box.Round).Square(size);

    /// <summary>The large picture at the head of a popup, on a wash of its colour.</summary>
    public static Overlay Emblem(string picture, Color accent) => Disc(Theme.Wash(accent), 260, Picture(picture, 170));

    public static Row Row(params IEnumerable<Node?> children) => new(children) { Spacing = Theme.Gap };

    public static Column Column(params IEnumerable<Node?> children) => new(children) { Spacing = Theme.Gap };

    /// <summary>Takes up whatever room a row or column has to spare.</summary>
    public static Node Spacer(float share = 1) => new Node().Grow(share);

    public static Node Space(float size) => new Node().Square(size);

    public static Box Divider() => new Box(Theme.Line).Sized(height: 3);

    public static Column Card(params IEnumerable<Node?> children) =>
        Column(children).Padded(Theme.Margin, Theme.WideGap).Filled(Theme.Card, Theme.CardRadius).Lipped(Theme.Line, Theme.CardLip);

    /// <summary>A small rounded strip, as for a balance or a timer. In a column, put it in a <see cref="Row"/> to keep it narrow.</summary>
    public static Row Pill(Color color, params IEnumerable<Node?> children) =>
        Row(children).Gap(12).Padded(28, 12).Filled(color, Box.Round);

    /// <summary>The red dot that asks for attention, on its parent's top right corner.</summary>
    public static Box Badge() => new Box(Theme.Hard, Box.Round).Bordered(Theme.Card, 5).Square(40).At(Anchor.TopRight, 4, 4).Named("Badge");

    public static Slider ProgressBar(Color? fill = null) => new Slider(Theme.Line, fill ?? Theme.Action).Sized(height: 20);

    public static Slider Slider() =>
        new Slider(Theme.Line, Theme.Action, new Box(Theme.Card, Box.Round).Bordered(Theme.Action, 10).Square(72)).Sized(height: 20);

    public static KitSwitch Switch() => new();

    /// <summary>A colour that fills its parent, and the window beside it, and stops the pointer.</summary>
    public static Box Backdrop(Color color) => new Box(color).Stretch().Bleeding().Solid();

    public static Box Scrim() => Backdrop(Theme.Scrim).Named("Scrim");

    public static PopupFrame Popup(string? titleKey, params IEnumerable<Node?> content) => new(titleKey, content);

    /// <summary>A whole screen: a column inside the margins, on paper.</summary>
    public static Column Page(params IEnumerable<Node?> content) =>
        Column(content).Gap(Theme.WideGap).Padded(Theme.Margin).Aligned(Anchor.Top).Filled(Theme.Paper).Bleeding().Solid();

    /// <summary>The head of a page: a way back, and a title in the middle.</summary>
    public static Row TopBar(string? titleKey, Button back, Node? trailing = null) =>
        Row(back, Heading(titleKey).Grow(), trailing ?? Space(Theme.IconButtonSize)).Sized(height: Theme.IconButtonSize + Theme.CardLip);

    public static ScrollView Scroll(params IEnumerable<Node?> content) => new(Column(content).Padded(new Edges(0, 0, 0, Theme.Gap)));

    /// <summary>Turns for as long as it is active.</summary>
    public static Image Spinner(float size = 96, Color? color = null) =>
        Icon(Engine.Icon.Spinner, size, color ?? Theme.Action).Using(new Spin(degreesPerSecond: -360));

    /// <summary>Rains from its parent's top edge once it is played.</summary>
    public static Particles Confetti() => new Particles(new ParticleStyle([Theme.Hard, Theme.Gold, Theme.Action, Theme.Daily, Theme.Rare])
    {
        Count = 90,
        EmitTime = 1.2f,
        Life = 2.4f,
        Size = new Vector2(14, 30),
        Speed = (150, 480),
        Angle = (235, 305),
        Gravity = 260,
    }).DockTop(1, inset: -30);

    /// <summary>A burst from its parent's centre once it is played.</summary>
    public static Particles Sparks(Color? color = null) =>
        new Particles(new ParticleStyle([color ?? Theme.Gold, (color ?? Theme.Gold).Lighter(0.5f)]) { Count = 28, Life = 0.7f })
            .Square(20).At(Anchor.Center);
}
