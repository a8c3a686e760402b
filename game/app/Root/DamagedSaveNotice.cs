namespace Velquor.Game.App;

/// <summary>
/// Tells the player, over the first menu after a start that found the saved game damaged, that it was, and what of it the
/// game kept: what could be read from the damaged file and what the backend gave back. It goes at the next tap or key.
/// </summary>
public sealed partial class DamagedSaveNotice(IPreferences preferences, IPlayerProfile profile, IChangeRootStateNotifier roots, InputRouter input)
    : HangingNotice(input)
{
    private const double ShownSeconds = 15;

    private bool told;

    protected override void Awake()
    {
        if (!preferences.WasFoundDamaged)
            return;

        base.Awake();
        roots.RequestedInitializationCompleted += TellOverTheMenu;
        roots.RequestedMainMenu += Tell;
        Own(Disposable.Create(() =>
        {
            roots.RequestedInitializationCompleted -= TellOverTheMenu;
            roots.RequestedMainMenu -= Tell;
        }));
    }

    // A tutorial that comes first is left alone; the menu after it is told.
    private void TellOverTheMenu(TutorialActionParams first)
    {
        if (first is { StartWithTutorial: false, StartWithNewTutorial: false })
            Tell();
    }

    private void Tell()
    {
        if (told)
            return;

        told = true;
        // The first level, the tutorial, is not among the levels of the road that are listed as passed, though it was won.
        var next = profile.PreferencesStorage.ActualLevelIndex + 1;
        var passed = Math.Max(profile.PlayerProgressHandler.IDEndedLevels.Count, next - 1);
        if (passed == 0 && next <= 1)
            text.Localize("DamagedSave.Nothing");
        else
            text.Localize("DamagedSave.Text", passed, next, profile.HintsCount);
        Appear(ShownSeconds);
    }
}
