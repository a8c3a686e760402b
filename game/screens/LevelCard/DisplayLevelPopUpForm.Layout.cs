/*
 * Lays out the level card and the question about skipping a rare level, and fills the card from
 * the payload. Build makes the nodes once and leaves them without a level; CallPopUp then sets
 * pictures, colours, texts and buttons from data, which ShowAsync must have stored first. Variant
 * decides the status picture, the buttons and whether the solved phrase or the cipher is shown,
 * while the colours follow RareLevel alone.
 */
namespace Velquor.Game.Screens;

partial class DisplayLevelPopUpForm
{
    private static readonly TextStyle CipherStyle = new(44) { LineHeight = 1.7f, Pitch = 1.05f };

    private readonly List<UIMenuKey> keys = [];
    private PopupFrame frame = null!;
    private Overlay medal = null!;
    private Image glow = null!;
    private Image categoryIcon = null!;
    private Image statusIcon = null!;
    private Row categoryPlate = null!;
    private Label categoryName = null!;
    private Label cipherText = null!;
    private Node keysRoot = null!;
    private Label phrase = null!;
    private Label author = null!;
    private Column buttons = null!;
    private Node skipExplanation = null!;

    protected override Node Build() => new Node(
        frame = Kit.Popup("LevelCard.Rare.Title",
                new Overlay(
                    // The rays reach no further than the gap around the medal, clear of the title.
                    glow = Kit.Picture("items/glow", 276).At(Anchor.Center),
                    medal = Kit.Disc(Theme.Paper, 220, categoryIcon = Kit.Picture(null, 150))
                        .Holding(statusIcon = Kit.Picture(null, 84).At(Anchor.BottomRight, 12, -4))),
                Kit.Row(categoryPlate = Kit.Pill(Theme.Paper, categoryName = Kit.Body().Bold())),
                cipherText = Kit.Text(CipherStyle, Theme.Ink).Holding(keysRoot = new Node().Stretch()),
                phrase = Kit.Text(ScreenStyle.LongQuote, Theme.Ink),
                author = Kit.Caption(),
                buttons = Kit.Column())
            .Closable(Close).Stretch(),
        skipExplanation = Kit.Popup("LevelCard.Skip.Title",
                Kit.Emblem("items/gem", Theme.Rare),
                Kit.Note("LevelCard.Skip.Text"),
                Kit.PrimaryButton("LevelCard.Skip.Back", Theme.Rare).Does(() => AskAboutSkip(false)),
                // The question follows a press of the back key on the card: pressed again, it lets the level go, as the
                // player meant to, rather than going round between the card and the question.
                Kit.Button("Button.Skip").Does(ConfirmSkip).LeavesPopup())
            .Stretch().Hidden());

    /// <summary>The question takes the card's place, so that no edge of the card shows around it.</summary>
    private void AskAboutSkip(bool isAsked) => (skipExplanation.Active, frame.Active) = (isAsked, !isAsked);

    /// <summary>
    /// Variant and RareLevel are not the same test. A rare level that is also complete has the
    /// variant Completed: it gets the star, the restart button and no title or glow, yet keeps the
    /// rare colours.
    /// </summary>
    private void CallPopUp()
    {
        // Starts from the card, even if the question was the last thing shown.
        AskAboutSkip(false);
        var (task, category) = (data.VelquorTask, data.VelquorTask.ParentCategory);
        // The popup's title is fixed to the rare level's text, so the node that holds it is hidden
        // for the other variants.
        frame.Title.Parent!.Active = glow.Active = Variant == LevelCardVariant.Rare;
        (categoryIcon.Picture, categoryName.Text, author.Text) = (category.Icon, category.Name, task.Copyright);
        (categoryPlate.Color, categoryName.Color) =
            data.RareLevel ? (ScreenStyle.RarePlate, Theme.Card) : (category.BackgroundColor, ScreenStyle.PlateInk);
        medal.Color = data.RareLevel ? ScreenStyle.RareKeysBackground : category.BackgroundColor;
        // Null is assigned as well, so that a variant without a status clears the picture of a
        // level shown before.
        statusIcon.Picture = StatusPicture() is { } status ? Picture.Named(status) : null;
        // The old buttons go first, or those of the new variant would be added beside them.
        buttons.DestroyChildren();
        buttons.Add(Buttons());

        // The phrase can be read only on a card for a finished level or one called from the quotes
        // map; any other card shows the cipher, so as not to give the solution away.
        phrase.Active = Variant is LevelCardVariant.QuotesMap or LevelCardVariant.Completed;
        // The node for the keys is held by the cipher text, so hiding the text takes the keys with
        // it.
        cipherText.Active = !phrase.Active;
        if (phrase.Active)
        {
            phrase.Text = formatter.GetPhraseFormattedText(task.FullPhrase, task.PhraseSymbolList);
        }
        else
        {
            DisplayVelquor(task);
        }
    }

    private void DisplayVelquor(VelquorTask task)
    {
        cipherText.Text = task.PhraseSymbolList;
        // The new text has to be laid out before the label goes to the converter, which would
        // otherwise be handed a label still arranged for its previous text.
        ForceLayout();
        var (ink, ground) = data.RareLevel
            ? (ScreenStyle.RareKeys, ScreenStyle.RareKeysBackground)
            : (task.ParentCategory.KeysColor, task.ParentCategory.KeysBackgroundColor);
        cipherConverter.ConvertMenuMonospaceTextToDefaultTextTask(task, cipherText, keysRoot, ink, ground, keys);
    }

    private string? StatusPicture() => Variant switch
    {
        LevelCardVariant.Completed => "items/star",
        LevelCardVariant.Started => "items/hourglass",
        LevelCardVariant.Locked => "items/lock",
        _ => null,
    };

    /// <summary>
    /// Each button leads to a method that goes through the exit guard. Rare has no play button: its
    /// level is reached by the advert or left by closing the card. The last arm serves New.
    /// </summary>
    private Button[] Buttons() => Variant switch
    {
        LevelCardVariant.QuotesMap => [Kit.PrimaryButton("LevelCard.Replay").Does(ReplayLevel)],
        LevelCardVariant.Completed => [Kit.PrimaryButton("Button.Restart").Does(Restart)],
        LevelCardVariant.Rare => [Kit.AdvertButton("LevelCard.Unlock", Theme.Rare).Does(OnWatchVideoRareLevels)],
        LevelCardVariant.Started => [Kit.Button("Button.Restart").Does(Restart), Kit.PrimaryButton("Button.Continue").Does(Play)],
        LevelCardVariant.Locked => [Kit.AdvertButton("LevelCard.Unlock").Does(Unlock)],
        LevelCardVariant.HintsBonus =>
            [Kit.AdvertButton("LevelCard.Bonus", Theme.Daily).Does(TakeHintsBonus), Kit.PrimaryButton("Button.Play").Does(Play)],
        _ => [Kit.PrimaryButton("Button.Play").Does(Play)],
    };
}
