namespace Velquor.Game.Progression;

/// <summary>A toast with the first-try figure, at the start of a level in which nothing has been typed yet.</summary>
public sealed partial class LevelStatisticInfoPopUp(
    IGameStatisticService statistics, LevelMessenger level, WordStorage board, WordChecker checker, DailyDates dates, Random random,
    LevelBoard levelBoard)
    : StatePartView
{
    private const string DescriptionTextKey = "StartLevel.Popup.FirstTry";
    private const double FadeTime = 0.3;
    private const double ShowTime = 2.5;

    private readonly PartLifetime lifetime = new(level);

    public override void InitStatePart()
    {
        // The level's views are laid over its screen; this one stands in the board's line.
        levelBoard.NoticeSlot.Add(this).IgnoreLayout = false;
        lifetime.On<LevelStartedLevelEvent>(TryShow);
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        this.KillTweens();
        Active = false;
    }

    public void HideLevelInfo()
    {
        closeButton.Interactable = false;
        this.AnimateAnew().FadeTo(0, FadeTime).OnComplete(() => Active = false);
    }

    protected override void OnBuilt() => this.Hidden();

    // French, Spanish, German and Russian set the sign apart from the number, by a space that never breaks.
    private static string PercentSign(CultureInfo culture) => culture.TwoLetterISOLanguageName is "fr" or "es" or "de" or "ru" ? "\u00A0%" : "%";

    private void TryShow()
    {
        if (checker.IsAnyKeyFilled(board.Words) || !statistics.LevelSuccessRateHelper.IsSuccessRateAvailable(out var rate))
        {
            return;
        }

        var variant = random.Next(Icons.Length);
        icon.Picture = Picture.Named(Icons[variant]);
        successRateText.Text = string.Create(dates.Culture, $"{rate}{PercentSign(dates.Culture)}");
        additionalInfoText.Localize($"{DescriptionTextKey}{variant}");
        (Active, Alpha, closeButton.Interactable) = (true, 0, false);
        this.AnimateAnew().FadeTo(1, FadeTime).Call(() => closeButton.Interactable = true).Wait(ShowTime).OnComplete(HideLevelInfo);
    }
}
