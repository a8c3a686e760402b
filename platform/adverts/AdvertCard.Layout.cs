namespace Velquor.Platform;

partial class AdvertCard
{
    private Slider progress = null!;
    private KitButton finishButton = null!;

    protected override Node Build() => Kit.Popup("Advert.Title",
            Kit.Row(Kit.Disc(Theme.Wash(Theme.Daily), 260, Kit.Icon(Icon.Video, 140, Theme.Daily))),
            Kit.Note(isRewarded ? "Advert.RewardedNote" : "Advert.Note"),
            progress = Kit.ProgressBar(Theme.Daily).With(bar => bar.Interactable = false),
            finishButton = Kit.PrimaryButton(null).Named("Advert.Finish").Does(Close))
        .Closable(Close);

    protected override void OnBuilt()
    {
        // Until the end the button is a quiet count, which a dimmed green would make read as broken.
        (finishButton.Interactable, finishButton.DimsWhenOff, finishButton.Tone, finishButton.Label.Color) =
            (false, false, Theme.Paper, Theme.Muted);
        finishButton.Hotkey = key => key.Command == KeyCommand.Enter;
        ShowElapsed(0);
    }
}
