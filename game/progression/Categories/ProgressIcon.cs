namespace Velquor.Game.Progression;

/// <summary>One level on the category strip: passed, current or still to come.</summary>
public sealed class ProgressIcon : Overlay
{
    /// <summary>The map index that stands for levels left out.</summary>
    public const int DotsIconIndex = 100000;

    public const float DiscSize = 88;

    private const float CurrentSize = 136;
    private const float PulseScale = 1.2f;
    private const double PulseTime = 0.18;
    private const string Flame = "items/flame";
    private const string Padlock = "items/lock";

    private readonly Overlay disc;
    private readonly Image picture;
    private readonly Label number;
    private readonly Image mark;

    public ProgressIcon()
    {
        disc = Add(Kit.Disc(Theme.Line, DiscSize, picture = Kit.Picture(null, 92), number = Kit.Caption().Bold().OneLine()));
        // The flame of a hard level, or the padlock of one still closed, sits on the rim, clear of the number that it marks.
        mark = disc.Add(Kit.Picture(null, 48).At(Anchor.TopRight, 26, 22));
    }

    /// <summary>What the current level shows in place of a number.</summary>
    public Picture? CategoryIcon { get; set; }

    /// <summary>The look of the current level.</summary>
    public void Show(bool hard)
    {
        var accent = hard ? Theme.Hard : Theme.Action;
        disc.Square(CurrentSize).Filled(accent.Lighter(0.84f), Round).Bordered(accent, 7);
        (picture.Picture, number.Text) = (CategoryIcon, "");
        ShowMark(hard ? Flame : null);
    }

    public void Show(int levelNumber, bool closed, bool hard)
    {
        var isGap = levelNumber >= DotsIconIndex;
        var (ground, ink) = (closed || isGap, hard) switch
        {
            (false, _) => (Theme.Action, Theme.Card),
            (true, true) => (Theme.Wash(Theme.Hard), Theme.Hard.Darker(0.2f)),
            _ => (Theme.Line, Theme.Muted),
        };
        disc.Square(DiscSize).Filled(ground, Round).Border = default;
        (number.Text, number.Color) = (isGap ? "..." : levelNumber.ToString(CultureInfo.InvariantCulture), ink);
        picture.Picture = null;
        ShowMark(!closed || isGap ? null : hard ? Flame : Padlock);
    }

    public void ShowDots() => Show(DotsIconIndex, closed: true, hard: false);

    /// <summary>Swells and shrinks back.</summary>
    public Task ShowAnimAsync(CancellationToken cancellation = default) =>
        disc.AnimateAnew().ScaleTo(PulseScale, PulseTime).ScaleTo(1, PulseTime).WaitAsync(cancellation);

    private void ShowMark(string? name)
    {
        mark.Active = name is not null;
        mark.Picture = name is null ? null : Picture.Named(name);
    }
}
