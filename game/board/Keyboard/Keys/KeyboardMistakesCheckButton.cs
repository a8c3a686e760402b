/*
 * Mirrors the state of the mistakes check system on the key. ChangeStatus picks the mark and the
 * colours from the status, while a new count redraws the balance alone, whatever the status.
 * Whether the key appears is settled once, in the constructor.
 */
namespace Velquor.Game.Board;

/// <summary>The key that shows the wrong letters; only where letters stay unjudged until the board is full.</summary>
public sealed class KeyboardMistakesCheckButton : KeyboardBoosterButton
{
    private readonly IMistakesCheckSystem checks;
    private readonly bool isNeeded;

    public KeyboardMistakesCheckButton(
        IMistakesCheckSystem checks, IPlayerProfile profile, FeatureConfigProvider features, IHapticProvider haptics)
        : base(GameConstants.MistakesCheckSymbol, "items/check", haptics)
    {
        this.checks = checks;
        // Without a config the pattern fails and the key stays hidden; without a current task the
        // level counts as no tutorial.
        isNeeded = features.GetConfigInstance() is { CheckMarksEnable: false, ValidationModeEnable: false }
            && profile.PlayerProfileInfo.CurrentTask?.IsTutorial != true;
        Own(checks.SystemStatus.Subscribe(ChangeStatus));
        Own(checks.HintCount.Subscribe(count => ShowBalance(count)));
        Activate();
    }

    public override void Activate() => Active = isNeeded;

    public override void SetActiveView() => ChangeStatus(checks.SystemStatus.CurrentValue);

    /// <summary>
    /// Only the colours change, not Interactor.Interactable; SetActiveView later repaints from the
    /// current status, so a key that is still loading stays grey.
    /// </summary>
    public override void SetInactiveView() => Paint(isUsable: false);

    private void ChangeStatus(CheckSystemStatus status)
    {
        switch (status)
        {
            case CheckSystemStatus.Ready:
                ShowBalance(checks.HintCount.CurrentValue);
                break;
            case CheckSystemStatus.Loading:
                ShowSpinner();
                break;
            case CheckSystemStatus.Disconnected:
                // A plain 0, where ShowBalance(0) would show the advert mark.
                ShowCounter("0");
                break;
            default:
                return;
        }

        Paint(isUsable: status == CheckSystemStatus.Ready);
    }
}
