namespace Velquor.Game.Board;

/// <summary>The key that copies solved letters into the other cells of their numbers.</summary>
public sealed class KeyboardBoosterCopyButton(Lazy<BoosterCopyController> controller, IHapticProvider haptics)
    : KeyboardBoosterButton(GameConstants.BoosterCopySymbol, "items/copy", haptics)
{
    private BoosterCopyController Booster => controller.Value;

    public override void Activate() => Active = Booster.IsBoosterCopyEnabled;

    protected override void Awake()
    {
        if (!Booster.IsBoosterCopyEnabled)
        {
            Deactivate();
            return;
        }

        Booster.OnCopyBoosterCountChanged += OnCopyBoosterCountChanged;
        Booster.OnCopyBoosterStateChanged += OnUsableChanged;
        Booster.OnRewardShow += OnRewardShow;
        Own(Disposable.Create(StopListening));
        Booster.CheckIfBoosterCopyCanBeUsed();
        ChangeHintCount(Booster.BoosterCopyCount);
    }

    private void StopListening()
    {
        Booster.OnCopyBoosterCountChanged -= OnCopyBoosterCountChanged;
        Booster.OnCopyBoosterStateChanged -= OnUsableChanged;
        Booster.OnRewardShow -= OnRewardShow;
    }

    private void OnCopyBoosterCountChanged(int count, bool isFree) => ChangeHintCount(count);

    private void ChangeHintCount(int count) => ShowBalance(count, Booster.IsInfinityBoosterActive());

    // A grey key that has nothing to copy says no "∞" of uses: it would read as a key that can be pressed.
    private void OnUsableChanged(bool isUsable)
    {
        SetUsable(isUsable);
        if (Booster.IsInfinityBoosterActive())
            Show(counter: isUsable, advertMark: false, spinner: false);
    }

    private void OnRewardShow(bool isShowing)
    {
        if (!isShowing)
            ChangeHintCount(Booster.BoosterCopyCount);

        ShowWaiting(isShowing);
        SetUsable(!isShowing);
    }
}
