namespace Velquor.Game.Board;

/// <summary>A green key above the rows that spends a booster, and shows its balance, an advert mark or a spinner.</summary>
public abstract class KeyboardBoosterButton : KeyboardButtonView
{
    protected const string Endless = "∞";
    private const float DoubleClickTime = 0.25f;
    private const float SpinnerDegreesPerSecond = 300;

    private readonly Image picture;
    private readonly Label counter;
    private readonly Node advertMark;
    private readonly Node spinner;
    private bool isOfUse = true;

    protected KeyboardBoosterButton(char symbol, string pictureName, IHapticProvider haptics)
        : base(haptics)
    {
        this.Sized(176, 104);
        Face.Gap(8).Padded(12, 0).Holding(
            picture = Kit.Picture(pictureName, 72),
            counter = Kit.Text(BoardStyle.BoosterText, Theme.Card).OneLine(),
            advertMark = Kit.Icon(Icon.Video, 52, Theme.Card).Hidden(),
            spinner = Kit.Icon(Icon.Spinner, 52, Theme.Card).Using(new Spin(SpinnerDegreesPerSecond)).Hidden());
        (counter.Name, advertMark.Name) = ("Counter", "AdvertMark");
        Interactor.Cooldown = DoubleClickTime;
        SetupChar(symbol.ToString());
        Paint(isUsable: true);
    }

    /// <summary>A grey key stays off when the keyboard is unlocked, or a tap would spend a booster on nothing.</summary>
    public override void EnableInteraction() => Interactor.Interactable = isOfUse;

    /// <summary>The balance; at 0, the mark that an advert refills it.</summary>
    protected void ShowBalance(int count, bool isEndless = false)
    {
        if (isEndless)
            ShowCounter(Endless);
        else if (count > 0)
            ShowCounter(count.ToString(CultureInfo.InvariantCulture));
        else
            ShowOnly(advertMark);
    }

    protected void ShowCounter(string text)
    {
        counter.Text = text;
        ShowOnly(counter);
    }

    protected void ShowSpinner() => ShowOnly(spinner);

    /// <summary>The spinner in the picture's place, beside the balance or the advert mark, which stay as they are.</summary>
    protected void ShowWaiting(bool isWaiting) => (picture.Active, spinner.Active) = (!isWaiting, isWaiting);

    protected void SetCounterText(string text) => counter.Text = text;

    /// <param name="advertMark">Null leaves the mark as it is.</param>
    protected void Show(bool counter, bool? advertMark, bool spinner) =>
        (this.counter.Active, this.advertMark.Active, this.spinner.Active) = (counter, advertMark ?? this.advertMark.Active, spinner);

    protected void Paint(bool isUsable)
    {
        var tone = isUsable ? Theme.Action : BoardStyle.InactiveBooster;
        Face.Filled(tone, BoardStyle.RowRadius).Lipped(tone.Darker(0.26f), Theme.ButtonLip - 2);
        (picture.IsGrey, counter.Color) = (!isUsable, isUsable ? Theme.Card : BoardStyle.InactiveBoosterText);
    }

    protected void SetUsable(bool isUsable)
    {
        Interactor.Interactable = isOfUse = isUsable;
        Paint(isUsable);
    }

    private void ShowOnly(Node shown) =>
        (counter.Active, advertMark.Active, spinner.Active) = (shown == counter, shown == advertMark, shown == spinner);
}
